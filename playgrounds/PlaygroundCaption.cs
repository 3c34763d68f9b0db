using Engine.Core;
using Engine.UI;

namespace Pelloran.Playgrounds;

/// <summary>Keeps the caption's live line up to date: the mode, what was drawn, what the controller does now.</summary>
public sealed class PlaygroundCaption : Component
{
    public Label? statusLine;

    /// <summary>The text of the live line, asked every frame.</summary>
    public Func<string>? status;

    public string Status => statusLine?.Text ?? "";

    protected override void OnStart() => Refresh();

    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        if (statusLine.Exists() && status is not null) statusLine.Text = status();
    }
}
