/*
 * Receives the level through ILevelBar when BaseGameManager.CurrentLevel is written, and rewrites
 * its caption at once.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Kolvari.Interfaces;

namespace Kolvari.UI.Game;

/// <summary>The level number as a caption, "LEVEL 12".</summary>
public class LevelBar : UIObject, ILevelBar
{
    public Label? levelText;

    private int _level;

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            // Without a label the number is still kept, but a label assigned later shows it only
            // after the next write.
            if (levelText.Exists()) levelText.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", value);
        }
    }
}
