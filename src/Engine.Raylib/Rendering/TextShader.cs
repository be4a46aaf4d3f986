namespace Paintpots.Engine.Raylib;

/// <summary>
/// The fragment shader of materials whose shader is "text": a font atlas gives only coverage,
/// so the glyph takes its colour from the vertex and material colours and its alpha from the atlas.
/// </summary>
internal static class TextShader
{
    public const string Name = "text";

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float coverage = texture(texture0, fragTexCoord).a;
            vec4 tint = fragColor * colDiffuse;
            finalColor = vec4(tint.rgb, tint.a * coverage);
        }
        """;
}
