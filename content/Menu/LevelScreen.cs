using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Kolvari.UI;
using Pelloran.Content.Play;
using Pelloran.Gameplay;
using Pelloran.Managers;

namespace Pelloran.Content.Menu;

/// <summary>
/// Beside the game manager: the level screen over a level in play, opened from its start (the Levels button, or L)
/// or from the pause menu. It shows every level with its stars, the next one and the locked ones beyond, a page at a
/// time, and the ball skins with what unlocks them. A reached level plays when tapped; an unlocked skin is worn when
/// tapped. The arrows move a focus over the same buttons, Enter presses it; Esc (as the pause key) and the Back
/// button close the screen, back to the pause menu or the level it was opened over. While it shows, the level
/// stands still as under the pause menu.
/// </summary>
public sealed class LevelScreen : Component
{
    public UIObject? panel;
    public PauseMenu? pause;
    public LevelStars? stars;
    public IReadOnlyList<BallSkin> skins = [];
    public MenuLook? look;
    public List<LevelCellView> cells = new();
    public List<SkinView> skinViews = new();
    public Label? pageLabel;
    public Label? totalLabel;
    public Button? previousPage;
    public Button? nextPage;
    public Button? back;
    public Image? backFrame;

    private bool _openedFromPause;
    private IReadOnlyList<LevelCell> _shown = [];

    public bool IsOpen { get; private set; }

    public int Page { get; private set; }

    public FocusArea Area { get; private set; }

    /// <summary>The focused level tile or skin in its area.</summary>
    public int FocusIndex { get; private set; }

    public IReadOnlyList<LevelCell> ShownCells => _shown;

    public int PageCount => LevelPages.Count(Progress.Reached(World.Prefs), stars?.Layouts ?? 0);

    public int EarnedStars => stars?.Total(World.Prefs) ?? 0;

    public enum FocusArea { Levels, Skins, Back }

    /// <summary>Over the level in play or over its pause menu; the page of the furthest level reached, focused on it.</summary>
    public void Open()
    {
        if (IsOpen || !pause.Exists()) return;
        _openedFromPause = pause.IsPaused;
        if (!_openedFromPause)
        {
            if (!pause.CanPause) return;
            pause.Pause();
        }
        IsOpen = true;
        int reached = Progress.Reached(World.Prefs);
        Page = Math.Min(LevelPages.PageOf(reached), PageCount - 1);
        Area = FocusArea.Levels;
        FocusIndex = Math.Clamp(reached - 1 - Page * LevelPages.PerPage, 0, LevelPages.PerPage - 1);
        Refresh();
        panel.Show();
    }

    /// <summary>Closes the screen: to the pause menu it was opened from, or back into the level.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        panel.Hide();
        if (!_openedFromPause && pause.Exists()) pause.Resume();
    }

    /// <summary>Plays <paramref name="level"/> in a fresh scene, if it has been reached.</summary>
    public void Play(int level)
    {
        if (!IsOpen || level < 1 || level > Progress.Reached(World.Prefs)) return;
        Progress.StoreLevelToPlay(World, level);
        IsOpen = false;
        pause?.OnRestartButtonClick();
    }

    /// <summary>Plays the level of tile <paramref name="index"/> on the page shown.</summary>
    public void PlayTile(int index)
    {
        if (index >= 0 && index < _shown.Count) Play(_shown[index].Level);
    }

    /// <summary>Wears skin <paramref name="index"/> from now on, if the stars earned unlock it.</summary>
    public void ChooseSkin(int index)
    {
        if (!IsOpen || index < 0 || index >= skins.Count || !skins[index].IsUnlockedBy(EarnedStars)) return;
        World.Prefs.SetInt(BallSkins.Key, index);
        Dress(World, skins[index]);
        Refresh();
    }

    public void TurnPage(int by)
    {
        int page = Math.Clamp(Page + by, 0, PageCount - 1);
        if (!IsOpen || page == Page) return;
        Page = page;
        Refresh();
    }

    /// <summary>Every ball of the scene in <paramref name="skin"/>: the pool's copies, in the crowd or not.</summary>
    public static void Dress(World world, BallSkin skin)
    {
        foreach (var obj in world.Objects)
            if (!obj.IsDestroyed && obj.GetComponent<Ball>()?.MeshObject?.GetComponent<Engine.Rendering.MeshRenderer>()?.SharedMaterial is { } material)
                skin.ApplyTo(material);
    }

    protected override void OnFrame()
    {
        var key = World.Input.KeyPressed;
        if (key == Key.L)
        {
            if (IsOpen) Close();
            else Open();
            return;
        }
        if (!IsOpen || key is not { } pressed) return;
        if (pressed == Key.Enter) PressFocused();
        else MoveFocus(pressed);
        Refresh();
    }

    // The scene goes with its clocks' pause undone by the pause menu; nothing of the screen outlives it.
    protected override void OnDisable() => IsOpen = false;

    private void PressFocused()
    {
        switch (Area)
        {
            case FocusArea.Levels: PlayTile(FocusIndex); break;
            case FocusArea.Skins: ChooseSkin(FocusIndex); break;
            case FocusArea.Back: Close(); break;
        }
    }

    private void MoveFocus(Key key)
    {
        const int Columns = LevelPages.Columns, Rows = LevelPages.Rows;
        int skinCount = Math.Max(1, skins.Count);
        switch (Area, key)
        {
            // Left and right go through the levels in their order, from row to row and page to page.
            case (FocusArea.Levels, Key.Left):
                if (FocusIndex > 0) FocusIndex--;
                else if (Page > 0) (Page, FocusIndex) = (Page - 1, LevelPages.PerPage - 1);
                break;
            case (FocusArea.Levels, Key.Right):
                if (FocusIndex < LevelPages.PerPage - 1) FocusIndex++;
                else if (Page < PageCount - 1) (Page, FocusIndex) = (Page + 1, 0);
                break;
            case (FocusArea.Levels, Key.Up):
                if (FocusIndex >= Columns) FocusIndex -= Columns;
                break;
            case (FocusArea.Levels, Key.Down):
                if (FocusIndex < (Rows - 1) * Columns) FocusIndex += Columns;
                else if (skins.Count > 0) (Area, FocusIndex) = (FocusArea.Skins, FocusIndex % Columns * skinCount / Columns);
                else (Area, FocusIndex) = (FocusArea.Back, 0);
                break;
            case (FocusArea.Skins, Key.Left):
                FocusIndex = Math.Max(0, FocusIndex - 1);
                break;
            case (FocusArea.Skins, Key.Right):
                FocusIndex = Math.Min(skinCount - 1, FocusIndex + 1);
                break;
            case (FocusArea.Skins, Key.Up):
                (Area, FocusIndex) = (FocusArea.Levels, (Rows - 1) * Columns + FocusIndex * Columns / skinCount);
                break;
            case (FocusArea.Skins, Key.Down):
                (Area, FocusIndex) = (FocusArea.Back, 0);
                break;
            case (FocusArea.Back, Key.Up):
                (Area, FocusIndex) = skins.Count > 0 ? (FocusArea.Skins, skinCount / 2) : (FocusArea.Levels, (Rows - 1) * Columns);
                break;
        }
    }

    private void Refresh()
    {
        if (stars is null || look is null) return;
        var prefs = World.Prefs;
        _shown = LevelPages.Cells(prefs, stars, Page);
        for (int i = 0; i < cells.Count; i++) ShowCell(cells[i], i < _shown.Count ? _shown[i] : null, Area == FocusArea.Levels && FocusIndex == i);

        int earned = EarnedStars;
        var worn = skins.Count > 0 ? BallSkins.Worn(skins, prefs, () => earned) : null;
        for (int i = 0; i < skinViews.Count && i < skins.Count; i++)
            ShowSkin(skinViews[i], skins[i], earned, ReferenceEquals(skins[i], worn), Area == FocusArea.Skins && FocusIndex == i);

        if (pageLabel.Exists()) pageLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{Page + 1} / {PageCount}");
        if (totalLabel.Exists()) totalLabel.Text = string.Create(CultureInfo.InvariantCulture, $"\u2605 {earned}");
        if (previousPage.Exists()) previousPage.Object.SetActive(Page > 0);
        if (nextPage.Exists()) nextPage.Object.SetActive(Page < PageCount - 1);
        if (backFrame.Exists()) backFrame.Color = look.Focus with { A = Area == FocusArea.Back ? look.Focus.A : 0f };
    }

    private void ShowCell(LevelCellView view, LevelCell? cell, bool focused)
    {
        view.button.Object.SetActive(cell is not null);
        if (cell is not { } shown) return;
        view.face.Color = shown.State switch { LevelState.Next => look!.Next, LevelState.Played => look!.Played, _ => look!.Locked };
        view.frame.Color = look.Focus with { A = focused ? look.Focus.A : 0f };
        view.number.Text = shown.Level.ToString(CultureInfo.InvariantCulture);
        view.number.Color = look.Text with { A = shown.CanPlay ? look.Text.A : look.Text.A * 0.45f };
        view.button.Interactable = shown.CanPlay;
        for (int s = 0; s < view.stars.Count; s++)
        {
            view.stars[s].Object.SetActive(shown.State != LevelState.Locked);
            view.stars[s].Color = s < shown.Stars ? look.Star : look.EmptyStar;
        }
    }

    private void ShowSkin(SkinView view, BallSkin skin, int earned, bool worn, bool focused)
    {
        bool unlocked = skin.IsUnlockedBy(earned);
        var mark = focused ? look!.Focus : look!.Next;
        view.frame.Color = mark with { A = worn || focused ? mark.A : 0f };
        foreach (var part in view.ball) part.Color = part.Color with { A = unlocked ? 1f : 0.3f };
        view.stars.Text = unlocked ? "" : skin.StarsNeeded.ToString(CultureInfo.InvariantCulture);
        view.button.Interactable = unlocked;
    }
}
