namespace Paintpots.Engine;

/// <summary>Draws one frame of the scene as the main camera sees it, then the immediate-mode labels it is handed.</summary>
public interface IRenderer
{
    void Render(World world, Camera? camera, DeviceFacts device, IReadOnlyList<GuiLabel> gui);

    /// <summary>Sends a texture to the GPU in the coming frame, ahead of the frame that first draws it.</summary>
    void Prepare(Texture texture) { }
}
