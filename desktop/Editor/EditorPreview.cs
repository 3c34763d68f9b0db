using System.Numerics;
using Engine.Core;
using Pelloran.Content.Levels;
using Pelloran.Content.Scene;
using Pelloran.Desktop.Rendering;
using Pelloran.Host.Editor;
using Raylib_cs;

namespace Pelloran.Desktop.Editor;

/// <summary>
/// The game's own view of the level being edited, beside its map: the level built as the game builds it, and its camera
/// carried along the track to the z the designer points at. It is drawn at the window's size, as the game would draw it,
/// and a portrait strip from its middle is shown: the game's camera sees what a phone held upright shows.
/// </summary>
public sealed class EditorPreview : IDisposable
{
    // The level is built afresh only once a change has rested this long, so a drag does not rebuild it at every step.
    private const double RebuildAfter = 0.25;

    private readonly string _contentRoot;
    private readonly GameContentSet _content;
    private readonly int _number;
    private readonly DrawToolkit _toolkit = new();
    private readonly EngineSceneDrawer _drawer;
    private World? _world;
    private LevelData? _built;
    private Engine.Rendering.Camera? _camera;
    private Vector3 _cameraStart;
    private RenderTexture2D _target;
    private bool _loaded;
    private double _changedAt;
    private LevelData? _waiting;

    /// <summary>Create it once the window is open: it loads the game's shaders and font.</summary>
    public EditorPreview(string contentRoot, GameContentSet content, int number)
    {
        _contentRoot = contentRoot;
        _content = content;
        _number = number;
        _drawer = new EngineSceneDrawer(_toolkit);
    }

    /// <summary>Asks for <paramref name="level"/> to be shown; it is built once it has stayed the same a moment.</summary>
    public void Show(LevelData level, double now)
    {
        if (ReferenceEquals(level, _built)) return;
        if (!ReferenceEquals(level, _waiting)) (_waiting, _changedAt) = (level, now);
        if (_world is null || now - _changedAt >= RebuildAfter) Build(level);
    }

    /// <summary>The view at <paramref name="z"/>, fitted into <paramref name="area"/>.</summary>
    public void Draw(Rectangle area, float z)
    {
        if (_world is null || _camera is null) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_loaded) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        _world.Screen.SetSize(width, height);
        _camera.Transform.Position = _cameraStart + new Vector3(0f, 0f, z);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Black);
        _drawer.Draw(_world);
        Raylib.EndTextureMode();

        // As tall as the window, as wide as the area's shape asks: the middle of what the camera sees.
        float stripWidth = Math.Min(width, height * area.Width / area.Height);
        var source = new Rectangle((width - stripWidth) / 2f, 0f, stripWidth, -height);
        Raylib.DrawTexturePro(_target.Texture, source, area, Vector2.Zero, 0f, Color.White);
    }

    private void Build(LevelData level)
    {
        _built = level;
        _waiting = null;
        _world = EditorWorld.Build(_contentRoot, _content, level, _number);
        _world.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A couple of ticks start the level and settle its camera behind the crowd.
        for (int i = 0; i < 2; i++) _world.Tick(World.TickSeconds);
        // The player's interface (the level's number, the hint to drag) belongs to the crowd's place, not to the part looked at.
        foreach (SceneObject shown in _world.Objects.Where(o => o.GetComponent<Engine.UI.Canvas>() is not null).ToList()) shown.SetActive(false);
        _camera = _world.FindObjectOfType<Engine.Rendering.Camera>();
        _cameraStart = _camera?.Transform.Position ?? Vector3.Zero;
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _drawer.Dispose();
        _toolkit.Dispose();
    }
}
