/*
 * Tests how hand-written JSON templates become trees of game objects. The constructor creates a
 * temporary assets folder holding one quad mesh, and the host is pointed at it. A test writes its
 * template there, loads it by a name such as "test/pot" through World.Resources, and calls
 * Instantiate with a world and an optional parent. Files must be written before the load that
 * needs them, and Dispose removes the folder.
 */
using System.Numerics;
using System.Text;

namespace Paintpots.Engine.Tests.Scene;

public sealed class TemplateTests : HostedTest
{
    private readonly string assets;

    /// <summary>
    /// The path is needed twice, by the base constructor and by the field, so it is made here and
    /// passed on. The Guid gives each test its own folder.
    /// </summary>
    public TemplateTests() : this(Path.Combine(Path.GetTempPath(), "paintpots-template-" + Guid.NewGuid().ToString("N"))) { }

    private TemplateTests(string assets) : base(new DeviceFacts { AssetsPath = assets })
    {
        this.assets = assets;
        // Files under builtin/test are loaded by names without "builtin" and without extension:
        // this quad is "test/quad".
        Directory.CreateDirectory(Path.Combine(assets, "builtin", "test"));
        File.WriteAllBytes(Path.Combine(assets, "builtin", "test", "quad" + MeshFormat.Extension), MeshFormat.Write(Mesh.Quad()));
    }

    public override void Dispose()
    {
        // The host goes first, so that it is finished with the assets before they are deleted.
        base.Dispose();
        Directory.Delete(assets, recursive: true);
    }

    /// <summary>
    /// Makes the template loadable as "test/" plus the name.
    /// </summary>
    private void WriteTemplate(string name, string json) =>
        File.WriteAllText(Path.Combine(assets, "builtin", "test", name + Template.Extension), json, Encoding.UTF8);

    [Fact]
    public void Instantiating_builds_the_object_tree_with_its_transforms_and_components()
    {
        WriteTemplate("pot", """
            {
              // comments and trailing commas are allowed in hand-written templates
              "name": "pot", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": [2, 2, 2],
              "mesh": "test/quad", "collider": true, "color": [1, 0, 0, 0.5],
              "children": [
                { "name": "bubbles", "position": [0, 1, 0], "effect": "test/bubbles" },
                { "mesh": "test/quad", "material": "test/missing", },
              ],
            }
            """);
        var parent = new GameObject(World, "palette");

        var pot = World.Resources.Load<Template>("test/pot")!.Instantiate(World, parent);

        Assert.Equal("pot", pot.Name);
        Assert.Same(parent, pot.Parent);
        Assert.Equal(new Vector3(1, 2, 3), pot.LocalPosition);
        Assert.Equal(new Vector3(0, 90, 0), pot.LocalEulerAngles);
        Assert.Equal(new Vector3(2, 2, 2), pot.LocalScale);

        var loaded = World.Resources.Load<Mesh>("test/quad")!;
        var filter = pot.GetComponent<MeshFilter>()!;
        // A colour is put into the vertices of a separate mesh for this object. The loaded mesh is
        // shared by other objects, so it must stay uncoloured, as checked below.
        Assert.NotSame(loaded, filter.SharedMesh);
        Assert.All(filter.SharedMesh!.Colors!, c => Assert.Equal(new Color(1, 0, 0, 0.5f), c));
        Assert.Null(loaded.Colors);
        // The collider has no use for colours and keeps the loaded mesh.
        Assert.Same(loaded, pot.GetComponent<MeshCollider>()!.SharedMesh);
        Assert.NotNull(pot.GetComponent<MeshRenderer>());

        // The second entry gives no name and so becomes "child".
        Assert.Equal(["bubbles", "child"], pot.Children.Select(c => c.Name));
        var bubbles = pot.Children[0];
        Assert.Equal(new Vector3(0, 1, 0), bubbles.LocalPosition);
        var effect = bubbles.GetComponent<ParticleEffect>()!;
        // No file was written for "test/bubbles", yet the component is added; it is just not
        // alive.
        Assert.False(effect.IsAlive);
        Assert.Null(bubbles.GetComponent<MeshRenderer>());
        var plain = pot.Children[1];
        Assert.Null(plain.GetComponent<MeshCollider>());
        Assert.Same(loaded, plain.GetComponent<MeshFilter>()!.SharedMesh);
        // The material does not exist either: the renderer is still there, with no material.
        Assert.Null(plain.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Fact]
    public void Each_instance_is_its_own_tree_named_after_the_asset_when_the_template_names_none()
    {
        WriteTemplate("burst", """{ "children": [ { "name": "inner" } ] }""");
        var template = World.Resources.Load<Template>("test/burst")!;

        var first = template.Instantiate(World, null);
        var second = template.Instantiate(World, null);

        // Taken from the last part of the asset name "test/burst".
        Assert.Equal("burst", first.Name);
        Assert.Null(first.Parent);
        Assert.Contains(first, World.Roots);
        Assert.NotSame(first, second);
        Assert.NotSame(first.FindChild("inner"), second.FindChild("inner"));
        // A missing scale must mean 1 on every axis; the default Vector3 would be zero.
        Assert.Equal(Vector3.One, first.LocalScale);
    }

    [Fact]
    public void A_three_number_colour_is_opaque_and_a_named_material_reaches_the_renderer_and_the_effect()
    {
        File.WriteAllBytes(Path.Combine(assets, "builtin", "test", "ink" + MaterialFormat.Extension),
            MaterialFormat.Write(new MaterialFile { Name = "ink", RenderQueue = 3100 }));
        // Names one material in two places, on the root beside a mesh and on a child beside an
        // effect.
        WriteTemplate("splash", """
            {
              "mesh": "test/quad", "material": "test/ink", "color": [0, 0.5, 1],
              "children": [ { "name": "sparks", "effect": "test/sparks", "material": "test/ink" } ]
            }
            """);

        var splash = World.Resources.Load<Template>("test/splash")!.Instantiate(World, null);

        // The missing fourth number becomes an alpha of 1.
        Assert.All(splash.GetComponent<MeshFilter>()!.SharedMesh!.Colors!, c => Assert.Equal(new Color(0, 0.5f, 1, 1), c));
        Assert.Equal("ink", splash.GetComponent<MeshRenderer>()!.SharedMaterial!.Name);
        Assert.Equal("ink", splash.FindChild("sparks")!.GetComponent<ParticleEffect>()!.SharedMaterial.Name);
    }

    /// <summary>
    /// The cases run from text that is no JSON, through a root that is no object, to values of the
    /// wrong length or type. In the last one the bad number sits in a child, and the whole template
    /// is still refused.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{ "position": [1, 2] }""")]
    [InlineData("""{ "color": "red" }""")]
    [InlineData("""{ "collider": "yes" }""")]
    [InlineData("""{ "children": { "name": "x" } }""")]
    [InlineData("""{ "children": [ { "scale": [1, "2", 3] } ] }""")]
    public void A_damaged_template_loads_as_nothing(string json)
    {
        WriteTemplate("broken", json);
        var warnings = new List<string>();
        void OnLog(string message, string trace, LogType type) => warnings.Add(message);
        World.RunLog.MessageReceived += OnLog;
        try
        {
            Assert.Null(World.Resources.Load<Template>("test/broken"));
        }
        finally
        {
            World.RunLog.MessageReceived -= OnLog;
        }
        // Loading returns null without throwing, so the log message naming the asset is what tells
        // an author which template is broken.
        Assert.Contains(warnings, w => w.Contains("test/broken"));
    }
}
