using Engine.Core;

namespace Pelloran.Data;

/// <summary>Templates are built in code, so they are not stored with the configuration.</summary>
public struct TemplateSettings
{
    /// <summary>Nothing reads it: the balls come from the pool's own template.</summary>
    public Template? ballTemplate;
}
