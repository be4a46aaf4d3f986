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
    public float DipTimer { get => Run.Dip.Timer; set => Run.Dip.Timer = value; }
    public bool Dipping { get => Run.Dip.IsDipping; set => Run.Dip.IsDipping = value; }

    private RemoteInputManager? manager;
    private readonly BrushJumps jumps = new();

    /// <summary>Starts a dip of the brush unless one is running.</summary>
    public static void StartDip(GameRun run) => run.Dip.Start();

    protected override void Start()
    {
        if (!Edition.HasCursor()) return;
        // The brush replaces the system pointer.
        Input.CursorVisible = false;

        AddPart("k1", 1f, "interface.pak/kursor1", new Color32(229, 228, 228, 255));
        AddPart("k2", 1f, "interface.pak/kursor2", HandleColour);
        Bristles = AddPart("color", CleanBristles, "interface.pak/kist_vors_color", Colour);

        GameObject.Position = new Vector3(0, 0, Depth);
        GameObject.LocalEulerAngles = new Vector3(Lean, 0, 0);
        Cache.CursorX = Device.Width * 0.5f;
        Cache.CursorY = Device.Height * 0.5f;
        GameObject.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        EaseColour(dt);
        TintPaletteButton();
        if (!Edition.HasCursor() || Bristles == null) return;

        Dip(dt);
        var bristles = Bristles.GetComponent<MeshRenderer>()?.Material;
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
            screen = Input.MousePosition;
        }
        Place(screen);
    }

    private GameObject AddPart(string name, float scale, string mesh, Color tint)
    {
        var part = Toolkit.AddObject(GameObject, name, 0, 0, 0, 0, 0, 0, scale, scale, 1);
        part.Layer = 8;
        Toolkit.AddMesh(part, mesh);
        Toolkit.AddMaterial(part, "mat/cursor", 0);
        var material = part.GetComponent<MeshRenderer>()?.Material;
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
            Colour.R + k * (target.R - Colour.R),
            Colour.G + k * (target.G - Colour.G),
            Colour.B + k * (target.B - Colour.B),
            Colour.A);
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
        GameObject.LocalEulerAngles = new Vector3(Lean + 8f * s, 0, 0);
        var p = GameObject.Position;
        GameObject.Position = new Vector3(p.X, p.Y, Depth + 0.25f * s);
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
        bool touched = Input.TouchCount > 0 || Input.TouchWentDown;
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
            Cache.CursorX = Device.Width * 0.5f;
            Cache.CursorY = Device.Height * 0.5f;
        }
    }

    /// <summary>Lays the brush tip over the screen point on the plane 17 units before the camera.</summary>
    private void Place(Vector2 screen)
    {
        float halfWidth = Toolkit.HalfViewWidth(World, Distance), halfHeight = Toolkit.HalfViewHeight(World, Distance);
        float z = GameObject.Position.Z;
        if (State.InputMethod == RunState.Input.Touch)
        {
            // No brush under a finger: park it beyond the top-right corner.
            GameObject.Position = new Vector3(halfWidth + 1, halfHeight + 1, z);
            GameObject.LocalScale = Vector3.Zero;
            return;
        }
        float x = halfWidth * (screen.X / Math.Max(1, Device.Width) - 0.5f) * 2f;
        float y = halfHeight * (screen.Y / Math.Max(1, Device.Height) - 0.5f) * 2f;
        GameObject.Position = new Vector3(x, y, z);
        GameObject.LocalScale = State.ScreenshotRequested ? Vector3.Zero : Vector3.One;
    }
}
