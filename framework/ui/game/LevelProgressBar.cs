using System.Globalization;
using Engine.Core;
using Engine.UI;
using Kolvari.Interfaces;

namespace Kolvari.UI.Game;

/// <summary>The current and the next level number, with a percentage and a fill bar between them.</summary>
public class LevelProgressBar : UIObject, ILevelBar, IProgressBar
{
    public Label? currentLevelText;
    public Label? nextLevelText;
    public Label? progressText;
    public Image? progressImage;

    private int _level;
    private float _progress;

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            if (currentLevelText.Exists()) currentLevelText.Text = value.ToString(CultureInfo.InvariantCulture);
            if (nextLevelText.Exists()) nextLevelText.Text = (value + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Clamped to [0, 1] when written.</summary>
    public float Progress
    {
        get => _progress;
        set => _progress = ProgressText.Show(value, progressText, progressImage);
    }
}
