namespace Paintpots.Engine;

/// <summary>Draws one frame of the scene as the main camera sees it, then the immediate-mode pass.</summary>
public interface IRenderer
{
    void Render(World world, Camera? camera, DeviceFacts device);

    /// <summary>Sends a texture to the GPU in the coming frame, ahead of the frame that first draws it.</summary>
    void Prepare(Texture texture) { }
}
