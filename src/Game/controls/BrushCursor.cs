using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The brush on screen. It follows the mouse, or is steered by a remote or gamepad, which then
/// press whatever the brush points at through a ray. It also decides each frame which input
/// method is in use, wears the brush colour (easing into it) and lends it to the palette button.
/// </summary>
public sealed class BrushCursor : GameBehaviour
{
    /// <summary>Distance of the brush from the camera: it lies in front of everything else.</summary>
    private const float Distance = 17f;
    private const float Lean = 35f;
    private const float Depth = -83f;
    private const float CleanBristles = 0.92f;
    private const float BristleRate = 0.2f;

    /// <summary>The brush colour as shown; it eases towards the picked colour.</summary>
    public Color Colour = new(0.8f, 0.8f, 0.8f, 1f);
    /// <summary>The tinted bristles.</summary>
    public GameObject Bristles = null!;
    /// <summary>The palette button of the bar, once it exists.</summary>
    public GameObject? PaletteButton;
    public Color32 HandleColour = new(17, 220, 2, 255);

    /// <summary>Phase of the dip; the dip is the run's, so it outlives scene rebuilds.</summary>
    public float DipTimer { get => Run.Dip.timer; set => Run.Dip.timer = value; }
    public bool Dipping { get => Run.Dip.animate; set => Run.Dip.animate = value; }

    private RemoteInputManager? manager;
    private readonly BrushJumps jumps = new();

    /// <summary>Starts a dip of the brush unless one is running.</summary>
    public static void StartDip(GameRun run) => run.Dip.Start();

    protected override void Start()
    {
        if (!Edition.HasCursor()) return;
        // The brush replaces the system pointer.
        Input.cursorVisible = false;

        AddPart("k1", 1f, "interface.pak/kursor1", new Color32(229, 228, 228, 255));
        AddPart("k2", 1f, "interface.pak/kursor2", HandleColour);
        Bristles = AddPart("color", CleanBristles, "interface.pak/kist_vors_color", Colour);

        gameObject.Position = new Vector3(0, 0, Depth);
        gameObject.LocalEulerAngles = new Vector3(Lean, 0, 0);
        Cache.CursorX = Device.width * 0.5f;
        Cache.CursorY = Device.height * 0.5f;
        gameObject.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        EaseColour(dt);
        TintPaletteButton();
        if (!Edition.HasCursor() || Bristles == null) return;

        Dip(dt);
        var bristles = Bristles.GetComponent<MeshRenderer>()?.material;
        if (bristles != null) bristles.Color = Colour;
        GrowBristles(dt);
        if (Input.GetMouseButtonDown()) StartDip(Run);

        // The manager outlives scene rebuilds; look it up once it exists instead of every frame.
        if (manager == null || manager.IsDestroyed)
            manager = World.Find(SceneRoot.InputManagerName)?.GetComponent<RemoteInputManager>();
        var device = manager?.ActiveDevice;
        SwitchInput(device);

        Vector2 screen;
        if (State.InputMethod == RunState.Input.Controller)
        {
            RemoteCursor.Step(Run, device, dt, jumps);
            screen = new Vector2(Cache.CursorX, Cache.CursorY);
        }
        else
        {
            screen = Input.mousePosition;
        }
        Place(screen);
    }

    private GameObject AddPart(string name, float scale, string mesh, Color tint)
    {
        var part = Toolkit.AddObject(gameObject, name, 0, 0, 0, 0, 0, 0, scale, scale, 1);
        part.Layer = 8;
        Toolkit.AddMesh(part, mesh);
        Toolkit.AddMaterial(part, "mat/cursor", 0);
        var material = part.GetComponent<MeshRenderer>()?.material;
        if (material != null)
        {
            // Over everything else, dialogs included.
            material.RenderQueue += 15;
            material.Color = tint;
        }
        return part;
    }

    private void EaseColour(float dt)
    {
        float k = dt / 0.3f;
        Color target = State.BrushColour;
        Colour = new Color(
            Colour.r + k * (target.r - Colour.r),
            Colour.g + k * (target.g - Colour.g),
            Colour.b + k * (target.b - Colour.b),
            Colour.a);
    }

    private void TintPaletteButton()
    {
        if (PaletteButton == null || PaletteButton.IsDestroyed) PaletteButton = World.Find("palitra-button");
        if (PaletteButton != null) Toolkit.SetMeshColour(PaletteButton, Colour);
    }

    private void Dip(float dt)
    {
        if (!Dipping) return;
        DipTimer += dt * 9f;
        float s = MathF.Sin(DipTimer);
        gameObject.LocalEulerAngles = new Vector3(Lean + 8f * s, 0, 0);
        var p = gameObject.Position;
        gameObject.Position = new Vector3(p.X, p.Y, Depth + 0.25f * s);
        if (DipTimer > 3.1415927f) Dipping = false;
    }

    /// <summary>A loaded brush has fuller bristles: they move towards 1, and back to 0.92 while clean.</summary>
    private void GrowBristles(float dt)
    {
        float f = Bristles.LocalScale.X;
        if (State.BrushClean)
            f = f <= CleanBristles ? CleanBristles : f - dt * BristleRate;
        else
            f = f >= 1f ? 1f : MathF.Min(1f, f + dt * BristleRate);
        Bristles.LocalScale = new Vector3(f, 1f, f);
    }

    /// <summary>The last input method that produced input wins.</summary>
    private void SwitchInput(RemoteState? device)
    {
        // A quick touch, lifted before the frame, is a touch too, not the mouse's press.
        bool touched = Input.touchCount > 0 || Input.touchWentDown;
        if (State.InputMethod != RunState.Input.Touch && touched)
        {
            State.InputMethod = RunState.Input.Touch;
            Log.Info("Touch");
        }
        if (State.InputMethod != RunState.Input.Mouse && !touched && Input.GetMouseButtonDown())
        {
            State.InputMethod = RunState.Input.Mouse;
            Log.Info("Mouse");
        }
        // A press let go within the frame counts as well as a held one.
        if (State.InputMethod != RunState.Input.Controller && device is { AnyButtonHeld: true } or { AnyButtonWentDown: true })
        {
            State.InputMethod = RunState.Input.Controller;
            Log.Info("Controller");
            Cache.CursorX = Device.width * 0.5f;
            Cache.CursorY = Device.height * 0.5f;
        }
    }

    /// <summary>Lays the brush tip over the screen point on the plane 17 units before the camera.</summary>
    private void Place(Vector2 screen)
    {
        float halfWidth = Toolkit.HalfViewWidth(World, Distance), halfHeight = Toolkit.HalfViewHeight(World, Distance);
        float z = gameObject.Position.Z;
        if (State.InputMethod == RunState.Input.Touch)
        {
            // No brush under a finger: park it beyond the top-right corner.
            gameObject.Position = new Vector3(halfWidth + 1, halfHeight + 1, z);
            gameObject.LocalScale = Vector3.Zero;
            return;
        }
        float x = halfWidth * (screen.X / Math.Max(1, Device.width) - 0.5f) * 2f;
        float y = halfHeight * (screen.Y / Math.Max(1, Device.height) - 0.5f) * 2f;
        gameObject.Position = new Vector3(x, y, z);
        gameObject.LocalScale = State.ScreenshotRequested ? Vector3.Zero : Vector3.One;
    }
}
