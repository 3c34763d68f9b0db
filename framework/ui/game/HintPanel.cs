namespace Kolvari.UI.Game;

/// <summary>The "how to play" hint. It disappears with the player's first move of a level.</summary>
public class HintPanel : UIObject
{
    /// <summary>Show the panel at the start of level 1 even when it is authored inactive.</summary>
    public bool showOnlyFirstLevel;
}
