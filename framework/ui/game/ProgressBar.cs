using Engine.UI;
using Kolvari.Interfaces;

namespace Kolvari.UI.Game;

/// <summary>A percentage with a fill bar.</summary>
public class ProgressBar : UIObject, IProgressBar
{
    public Label? progressText;
    public Image? progressImage;

    private float _progress;

    /// <summary>Clamped to [0, 1] when written.</summary>
    public float Progress
    {
        get => _progress;
        set => _progress = ProgressText.Show(value, progressText, progressImage);
    }
}
