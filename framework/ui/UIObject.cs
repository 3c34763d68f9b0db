using Engine.Core;

namespace Kolvari.UI;

/// <summary>Base of every panel and widget. A panel is shown and hidden with its scene object.</summary>
public class UIObject : Component
{
}
