namespace Paintpots.Engine;

/// <summary>
/// Sends pointer events to the components of the nearest collider under the pointer: down when the
/// button goes down, over every frame it hovers, up to the object that took the down.
/// </summary>
internal sealed class PointerEvents
{
    private GameObject? pressed;

    public void Dispatch(World world, InputState input)
    {
        var camera = world.MainCamera;
        GameObject? hovered = null;
        if (camera != null && world.Physics.Raycast(camera.ScreenPointToRay(input.PointerPosition), out var hit))
            hovered = hit.GameObject;

        if (hovered != null && input.PointerWentDown)
        {
            pressed = hovered;
            Send(hovered, static c => c.OnPointerDown());
        }
        if (hovered != null && !hovered.IsDestroyed)
            Send(hovered, static c => c.OnPointerOver());
        if (input.PointerWentUp && pressed != null)
        {
            if (!pressed.IsDestroyed) Send(pressed, static c => c.OnPointerUp());
            pressed = null;
        }
    }

    private static void Send(GameObject target, Action<Component> call)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled) target.World.Call(c, call);
        }
    }
}
