using System.Globalization;
using Engine.Core;
using Engine.UI;
using Pelloran.Content.Templates;
using Pelloran.Managers;

namespace Pelloran.Content.Scene;

/// <summary>
/// The level's idea for a moment as it opens: "Level 17 — Greed Can't Fill the Hoop" over the idea from the
/// level file's name, high on the screen, clear of the crowd and the first drag. It fades out once the
/// player first drags, or after a few seconds, whichever comes first.
/// </summary>
public sealed class LevelIntro : Component
{
    private const string Dash = "\u2014";

    public UiLook look = new();

    /// <summary>The canvas width a line may take.</summary>
    public float lineWidth = 500f;

    /// <summary>The title's lines, then the idea's, top to bottom; lines not needed stay empty.</summary>
    public List<Label> titleLines = new();
    public List<Label> ideaLines = new();

    private bool _isFilled;
    private float _age;
    private float? _fadeAge;

    /// <summary>How much of the intro shows: 1 in full, 0 gone.</summary>
    public float Opacity { get; private set; } = 1f;

    /// <summary>The title and the idea as they read, each on one line however long.</summary>
    public string Title { get; private set; } = "";

    public string Idea { get; private set; } = "";

    /// <summary>A level file's name as the intro shows it: its title after the level's number, and after the colon its idea (none without one).</summary>
    public static (string Title, string Idea) Lines(string levelWord, int number, string name)
    {
        var parts = name.Split(':', 2);
        string title = string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}", levelWord, number, Dash, parts[0].Trim());
        return (title, parts.Length > 1 ? parts[1].Trim() : "");
    }

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists() || manager.CurrentLevel < 1) return;
        if (!_isFilled) Fill(manager);
        float delta = World.Time.UnscaledDeltaTime;
        _age += delta;
        var player = manager.player;
        bool dragged = player.Exists() && player.Movement.FirstTouch;
        if (_fadeAge is null && (dragged || _age >= look.introSeconds)) _fadeAge = 0f;
        if (_fadeAge is not null) _fadeAge += delta;
        Opacity = _fadeAge is float fading ? Math.Clamp(1f - fading / look.introFadeSeconds, 0f, 1f) : 1f;
        foreach (var label in titleLines.Concat(ideaLines)) Show(label);
        if (Opacity <= 0f) Object.SetActive(false);
    }

    private void Fill(GameManager manager)
    {
        _isFilled = true;
        string name = manager.LevelObject.Exists() ? manager.LevelObject.GetComponent<LevelLayout>()?.level?.Name ?? "" : "";
        (Title, Idea) = Lines(look.levelWord, manager.CurrentLevel, name);
        Spread(Title, titleLines, TitleBreak(Title));
        Spread(Idea, ideaLines);
    }

    // A title too long for one line breaks at its dash: the level's number over its name.
    private static string[]? TitleBreak(string title)
    {
        int dash = title.IndexOf(Dash, StringComparison.Ordinal);
        return dash < 0 ? null : [title[..dash].Trim(), title[(dash + Dash.Length)..].Trim()];
    }

    private void Spread(string text, List<Label> labels, string[]? breakAt = null)
    {
        if (labels.Count == 0) return;
        int fits = TextWrap.CharactersIn(lineWidth, labels[0].FontSize);
        var lines = text.Length > fits && breakAt is not null
            ? [breakAt[0], .. TextWrap.Lines(breakAt[1], fits)]
            : TextWrap.Lines(text, fits);
        // More lines than labels: the last label takes the rest.
        if (lines.Count > labels.Count) lines = [.. lines.Take(labels.Count - 1), string.Join(" ", lines.Skip(labels.Count - 1))];
        for (int i = 0; i < labels.Count; i++) labels[i].Text = i < lines.Count ? lines[i] : "";
    }

    private void Show(Label label)
    {
        if (!label.Exists()) return;
        label.Color = look.textColor with { A = look.textColor.A * Opacity };
        var badge = look.introBadgeColor;
        label.BadgeColor = label.Text.Length == 0 ? Engine.Mathx.Color.Clear : badge with { A = badge.A * Opacity };
    }
}
