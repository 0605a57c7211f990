using System.Numerics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using GameTime = Microsoft.Xna.Framework.GameTime;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using SkiaSharp;

namespace Playhouse.Desktop;

/// <summary>
/// The game window: a resizable, letterboxed 16:9 view of the host's scenes at a fixed 60 steps per
/// second. Each update turns the mouse into pointer events on the reference screen and steps the host;
/// each draw renders the host's draw list. Art is rasterized at the window's pixel scale and redrawn in
/// the background when the window grows or shrinks enough to matter.
/// </summary>
public sealed class PlayhouseGame : Microsoft.Xna.Framework.Game
{
    public const string FontFile = "fonts/Quicksand-Bold.ttf";

    // Redraw the art when the pixel scale moves by more than this fraction, once the size has settled.
    private const float RescaleThreshold = 0.12f;
    private const double RescaleSettleSeconds = 0.3;
    private static readonly TimeSpan IconDrawingWait = TimeSpan.FromSeconds(2);

    private readonly GameHost _host;
    private readonly WindowOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DrawListBuilder _builder;
    private DrawList _list;
    private bool _listFresh;
    private Scene _listScene, _drawnScene;
    private readonly StillFrames _still = new();

    private ArtCatalog _catalog;
    private string _cacheRoot;
    private SceneRenderer _renderer;
    private ArtAtlas _atlas;
    private Task<AtlasImage> _pendingAtlas;
    private string _contentRoot;
    private Task<byte[]> _pendingIcon;
    private bool _firstFrameShown;
    private double _resizedAt = -1;
    private double _clock;

    private Letterbox _box;
    private bool _wasDown;
    private System.Numerics.Vector2 _lastPointer = new(float.NaN);
    private bool _f11Down;
    private Point _windowedSize;
    private bool _applyingSize;
    private int _steps;
    private bool _screenshotWritten;

    public PlayhouseGame(GameHost host, WindowOptions options)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _options = options ?? new WindowOptions();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(64, _options.Width),
            PreferredBackBufferHeight = Math.Max(36, _options.Height),
            HardwareModeSwitch = false,
            IsFullScreen = _options.FullScreen,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        _windowedSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = _options.Title ?? "Playhouse";
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += OnTextInput;

        _builder = new DrawListBuilder();
        // Build the list in the host's own draw phase, so it shows the frame before end-of-frame
        // destroys and scene switches; whoever else uses the hook still runs first.
        var previous = host.Draw;
        host.Draw = () =>
        {
            previous?.Invoke();
            BuildList();
        };
    }

    /// <summary>Called once the window and its art are up, before the first frame is drawn (the game's first scene is built then).</summary>
    public Action BeforeFirstFrame { get; set; }

    /// <summary>Called with the number of the frame about to run (from 1), before it is stepped: replays feed it.</summary>
    public Action<int> BeforeStep { get; set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls => _renderer?.LastDrawCalls ?? 0;

    /// <summary>Host steps run so far.</summary>
    public int Steps => _steps;

    /// <summary>The atlas in use (its scale and page count).</summary>
    public ArtAtlas Atlas => _atlas;

    public DrawList LastDrawList => _list;

    public Letterbox Letterbox => _box;

    protected override void Initialize()
    {
        StartupTimeline.Mark("graphics device up");
        base.Initialize();
    }

    protected override void LoadContent()
    {
        StartupTimeline.Mark("window opened");
        var contentRoot = _options.ContentRoot ?? ArtCatalog.FindContentRoot(AppContext.BaseDirectory);
        var artDir = contentRoot != null ? Path.Combine(contentRoot, "art") : null;
        var prefetch = _options.Prefetch;
        if (prefetch != null) _pendingIcon = prefetch.Icon;
        else WindowIcon.Apply(Window, contentRoot);

        ArtCatalog prepared = null;
        AtlasImage preparedAtlas = null;
        if (prefetch != null && artDir != null && SamePath(prefetch.ArtDir, artDir))
            (prepared, preparedAtlas) = WindowPrefetch.Take(prefetch.Art, "the art");
        _catalog = prepared ?? ArtCatalog.Current;
        if (prepared != null || (artDir != null && !SamePath(_catalog.Root, artDir)))
        {
            _catalog = prepared ?? ArtCatalog.Load(artDir);
            // The game's sprites answer bounds from the same pieces the window draws.
            _host.Context.Set(_catalog);
        }
        _builder.Catalog = _catalog;
        _cacheRoot = _options.CacheDir ?? AtlasBuilder.DefaultCacheRoot();

        UpdateLetterbox();
        if (preparedAtlas != null && preparedAtlas.Scale != AtlasBuilder.ScaleFor(_box.DisplayScale))
        {
            // The window came out another size than it asked for.
            preparedAtlas.Dispose();
            preparedAtlas = null;
        }
        _contentRoot = contentRoot;
        var image = preparedAtlas ?? new ArtDrawing(contentRoot, _cacheRoot, _box.DisplayScale).Atlas(_catalog);
        Log.Info($"======> Atlas: {image.Describe()}");
        // The atlas keeps the image: pages other than the first go up when first drawn from.
        _atlas = new ArtAtlas(GraphicsDevice, image);
        if (!image.FromCache) GiveBackDrawingMemory();

        StartupTimeline.Mark("atlas ready");
        _renderer = new SceneRenderer(GraphicsDevice, _atlas, LoadFont(contentRoot));
        StartupTimeline.Mark("renderer made");
        _host.MakeCurrent();
        BeforeFirstFrame?.Invoke();
        BeforeFirstFrame = null;
        StartupTimeline.Mark("first scene built");
    }

    private static byte[] LoadFont(string contentRoot)
    {
        var path = contentRoot != null ? Path.Combine(contentRoot, FontFile) : null;
        try
        {
            if (path != null && File.Exists(path)) return File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            Log.Warning($"======> Font unreadable ({path}): {e.Message}");
            return null;
        }
        Log.Warning($"======> Font not found ({path}); labels will not show");
        return null;
    }

    protected override void Update(GameTime gameTime)
    {
        _clock += gameTime.ElapsedGameTime.TotalSeconds;
        HandleKeys();
        UpdateAtlas();
        if (_pendingIcon is { IsCompleted: true } icon)
        {
            _pendingIcon = null;
            WindowIcon.Apply(Window, WindowPrefetch.Take(icon, "the icon"));
        }

        if (!_firstFrameShown)
        {
            // The first frame shows the scene as it was built, before any step: the loading bar is up at
            // once, and the first step's work (the start-up fill at its end) comes after it.
            _firstFrameShown = true;
            base.Update(gameTime);
            return;
        }

        if (_options.Frames is { } limit && _steps >= limit)
        {
            base.Update(gameTime);
            return;
        }

        _host.MakeCurrent();
        FeedPointer();
        BeforeStep?.Invoke(_steps + 1);
        _host.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        _steps++;
        base.Update(gameTime);
    }

    protected override bool BeginDraw()
    {
        if (!base.BeginDraw()) return false;
        if (!_listFresh) BuildList();
        bool last = _options.Frames is { } limit && _steps >= limit;
        if (last || _list == null || _renderer == null || _still.NeedsDraw(_list, _box, _atlas, _clock)) return true;
        // The same picture as the one on screen: neither drawn nor presented again.
        _listFresh = false;
        _renderer.SkipFrame();
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_listFresh) BuildList();
        _listFresh = false;
        if (_list != null)
        {
            bool firstOfScene = _listScene != _drawnScene;
            if (firstOfScene)
            {
                // Before the new scene's first frame puts its pages up, the pages only the old one drew go.
                _drawnScene = _listScene;
                _atlas.BeginScene(_list);
            }
            _renderer.Draw(_list, _box);
            _still.Shown(_list, _box, _atlas, _clock);
            // A picture with pieces left out is not the list's: the next frame draws it whole.
            if (_atlas.LastFrameHeldBack) _still.Forget();
            if (firstOfScene) Log.Info($"======> Atlas: the first frame of {_listScene?.Name} draws from {_atlas.Describe()}");
        }
        else GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);

        if (_options.Frames is { } limit && _steps >= limit)
        {
            WriteScreenshot();
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        StartupTimeline.Mark("first frame drawn");
        var scene = _host.Scenes.ActiveScene?.Name;
        if (scene != null) StartupTimeline.Mark($"scene {scene} drawn");
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        // Back from behind other windows: what the screen shows may not be our last picture.
        _still.Forget();
        base.OnActivated(sender, args);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closed by hand: draw the last frame once more and keep it.
        if (!_screenshotWritten && _options.ScreenshotPath != null && _renderer != null && _list != null)
        {
            _renderer.Draw(_list, _box);
            WriteScreenshot();
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _atlas?.Dispose();
        base.UnloadContent();
    }

    private void BuildList()
    {
        _list = _builder.Build(_host, _list);
        _listScene = _host.Scenes.ActiveScene;
        _listFresh = true;
    }

    // ----- input -----------------------------------------------------------------------------------

    private void OnTextInput(object sender, TextInputEventArgs e)
    {
        if (_host.TextInput is not TextInputQueue queue) return;
        switch (e.Key)
        {
            case Keys.Back: queue.EnqueueBackspace(); break;
            case Keys.Enter: queue.EnqueueEnter(); break;
            default:
                if (!char.IsControl(e.Character)) queue.EnqueueCharacter(e.Character);
                break;
        }
    }

    private void FeedPointer()
    {
        var mouse = Mouse.GetState(Window);
        bool down = mouse.LeftButton == ButtonState.Pressed;
        var p = _box.ToReference(new System.Numerics.Vector2(mouse.X, mouse.Y));
        if (p != _lastPointer && !(float.IsNaN(_lastPointer.X) && !down))
            _host.Pointer.Enqueue(PointerEventKind.Move, p.X, p.Y);
        if (down != _wasDown) _host.Pointer.Enqueue(down ? PointerEventKind.Down : PointerEventKind.Up, p.X, p.Y);
        _lastPointer = p;
        _wasDown = down;
    }

    private void HandleKeys()
    {
        bool f11 = IsActive && Keyboard.GetState().IsKeyDown(Keys.F11);
        if (f11 && !_f11Down) ToggleFullScreen();
        _f11Down = f11;
    }

    private void ToggleFullScreen()
    {
        _applyingSize = true;
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        _graphics.ApplyChanges();
        _applyingSize = false;
        UpdateLetterbox();
        _resizedAt = _clock;
    }

    // ----- window size and art scale ---------------------------------------------------------------

    private void OnClientSizeChanged(object sender, EventArgs e)
    {
        if (_applyingSize) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return; // minimised
        _applyingSize = true;
        _graphics.PreferredBackBufferWidth = b.Width;
        _graphics.PreferredBackBufferHeight = b.Height;
        _graphics.ApplyChanges();
        _applyingSize = false;
        UpdateLetterbox();
        _resizedAt = _clock;
    }

    private void UpdateLetterbox()
    {
        var pp = GraphicsDevice?.PresentationParameters;
        int w = pp?.BackBufferWidth ?? _graphics.PreferredBackBufferWidth;
        int h = pp?.BackBufferHeight ?? _graphics.PreferredBackBufferHeight;
        _box = Letterbox.Fit(w, h);
    }

    /// <summary>
    /// Drawing the art from SVG leaves the managed heap and malloc holding tens of megabytes of
    /// documents and scratch bitmaps that nothing needs once the pages are in the cache; a run that
    /// drew its art would otherwise hold them to the end, and the drawing libraries' code with them.
    /// Only after a drawing in this process (<see cref="ArtDrawing"/>: where no drawing process could
    /// do it), so any other start pays nothing.
    /// </summary>
    private void GiveBackDrawingMemory()
    {
        // The window icon may still be drawing from SVG on its worker: its code would come back in. A
        // failed drawing is no reason to wait (the update reports it when it takes the icon).
        if (_pendingIcon is { } icon) Task.WaitAny(new Task[] { icon }, IconDrawingWait);
        // Skia's objects free their native memory in finalizers, which run on their own thread after a
        // collection (and run Skia's code again): only once they have run is the drawing really over.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        MallocLimits.Trim();
        DrawingCode.PageOut();
    }

    private void UpdateAtlas()
    {
        if (_pendingAtlas != null)
        {
            if (!_pendingAtlas.IsCompleted) return;
            var task = _pendingAtlas;
            _pendingAtlas = null;
            if (task.IsCompletedSuccessfully)
            {
                var image = task.Result;
                var old = _atlas;
                _atlas = new ArtAtlas(GraphicsDevice, image);
                _renderer.Atlas = _atlas;
                old?.Dispose();
                if (!image.FromCache) GiveBackDrawingMemory();
                Log.Info($"======> Atlas redrawn at scale {image.Scale:0.00}");
            }
            else Log.Warning($"======> Atlas redraw failed: {task.Exception?.GetBaseException().Message}");
        }

        if (_resizedAt < 0 || _clock - _resizedAt < RescaleSettleSeconds || _atlas == null) return;
        _resizedAt = -1;
        float wanted = _box.DisplayScale;
        if (MathF.Abs(wanted / _atlas.Scale - 1f) <= RescaleThreshold) return;
        var catalog = _catalog;
        var drawing = new ArtDrawing(_contentRoot, _cacheRoot, wanted);
        _pendingAtlas = Task.Run(() => drawing.Atlas(catalog));
    }

    // ----- screenshot ------------------------------------------------------------------------------

    private void WriteScreenshot()
    {
        if (_screenshotWritten || _options.ScreenshotPath == null) return;
        _screenshotWritten = true;
        try
        {
            var pp = GraphicsDevice.PresentationParameters;
            int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
            var pixels = new byte[w * h * 4];
            // Drawn again off screen rather than read from the window: right after the window is
            // sized, the X server may still hand back the old, smaller surface, black beyond it.
            if (_list != null && _renderer != null)
            {
                using var target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None);
                GraphicsDevice.SetRenderTarget(target);
                try
                {
                    _renderer.Draw(_list, _box);
                }
                finally
                {
                    GraphicsDevice.SetRenderTarget(null);
                }
                target.GetData(pixels);
            }
            else GraphicsDevice.GetBackBufferData(pixels);
            for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque));
            System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
            var dir = Path.GetDirectoryName(Path.GetFullPath(_options.ScreenshotPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(_options.ScreenshotPath);
            data.SaveTo(file);
            Log.Info($"======> Screenshot written: {_options.ScreenshotPath}");
        }
        catch (Exception e)
        {
            Log.Error($"======> Screenshot failed: {e.Message}");
        }
    }

    private static bool SamePath(string a, string b) =>
        a != null && b != null && string.Equals(Path.GetFullPath(a).TrimEnd('/'), Path.GetFullPath(b).TrimEnd('/'), StringComparison.Ordinal);
}
