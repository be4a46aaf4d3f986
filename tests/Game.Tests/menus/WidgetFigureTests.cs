/*
 * Pins the numbers behind the dialog widget builders: sizes, render queues, colours, fades and
 * materials. One theory runs once per named figure; it opens a dialog, gives it a face by hand,
 * and then a switch picks the case that builds its widgets on that root and measures them. Render
 * queues are stated as offsets from a loaded or shared material, since a higher queue draws later
 * and the order is what counts. AssertNear and NearTriple absorb the rounding of float products.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

public sealed class WidgetFigureTests
{
    /// <summary>
    /// The strings must match the case labels of the switch letter for letter. A name without a
    /// case ends in the default branch and throws, so it cannot pass unnoticed.
    /// </summary>
    public static TheoryData<string> Figures => new()
    {
        "close button spring",
        "label on a (4, 2, 1) button",
        "label on the dialog: anchor and colour",
        "textured sprite, rlayer 7, off a button",
        "textured sprite, rlayer 7, on a button",
        "sprite22 off and on a button",
        "textured button and face queues",
        "backdrop queue and colour",
        "sprite on a button keeps its proportions",
        "checkbox shown state and material",
        "menu_bg_off leaves everything",
        "faces fade from their own alpha",
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Widget_figures(string figure)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        var root = Toolkit.OpenDialog<SecondDialog>(game.World)!;
        root.GetComponent<SecondDialog>()!.Created = true; // built by hand below
        // Several cases look this face up as the child bg, and the backdrop case expects a single
        // backdrop in the world at this point.
        Toolkit.DialogFace(root, cache.Instance.MenuMaterial, 10, 8, 0, 0, 1);
        int menuQueue = game.World.Resources.Load<Material>("mat/menu")!.RenderQueue;
        // Reads the shared material, so looking at a queue does not itself give the object a copy
        // of its material.
        int Queue(GameObject o) => o.GetComponent<MeshRenderer>()!.SharedMaterial!.RenderQueue;

        switch (figure)
        {
            case "close button spring":
            {
                var close = Toolkit.DialogButton(root, "close", 3, 1.26f, cache.Instance.MenuMaterial2, typeof(CloseButton), 0, -0.2f, -2.2f, 1.1f, 0.75f);
                Assert.Equal("close", close.Name);
                Assert.NotNull(close.GetComponent<CloseButton>());
                var spring = close.GetComponent<DialogButtonEffect>()!;
                // Big is the width times the growth factor, 3 × 1.1 = 3.3, and Small is the width
                // at rest. The product is a rounded float, hence the tolerant comparer.
                Assert.Equal((3.3f, 3f, 0.75f), (spring.Big, spring.Small, spring.Alpha), new NearTriple());
                Assert.Same(cache.Instance.MenuMaterial2, close.GetComponent<MeshRenderer>()!.SharedMaterial);
                Assert.NotNull(close.GetComponent<MeshCollider>());
                game.Host.Step();
                Assert.Equal(0.75f, Toolkit.MeshColour(close).A, 4);
                // Puts the button at its grown size by hand, keeping its shape: 1.26 / 3 = 0.42.
                // Three steps are 0.05 s, half of the spring's time, so the width must lie between
                // 3 and 3.3; five more bring it past 0.1 s and to rest.
                close.LocalScale = new Vector3(3.3f, 3.3f * 0.42f, 1);
                game.Host.Step(3);
                Assert.True(close.LocalScale.X < 3.3f && close.LocalScale.X > 3f, "springs back over 0.1 s");
                game.Host.Step(5);
                AssertNear(new Vector3(3, 1.26f, 1), close.LocalScale);
                break;
            }
            case "label on a (4, 2, 1) button":
            {
                var button = Toolkit.DialogButton(root, "b", 4, 2, cache.Instance.MenuMaterial2, typeof(WidgetAction), 0, -0.2f, 0, 1.1f, 0.75f);
                var face = Toolkit.DialogLabel(button, "Go", 0, 0, 1.2f, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
                // The builder adds the shadow before the face, so texts[0] is the shadow and
                // texts[1] the face that it returns.
                var texts = button.Children.Where(c => c.GetComponent<TextMesh>() != null).ToList();
                Assert.Equal(2, texts.Count);
                foreach (var t in texts)
                {
                    // The button's scale is divided out so that the letters are not stretched: 1.2
                    // × 0.1 = 0.12, then 0.12 / 4 = 0.03 across and 0.12 / 2 = 0.06 up.
                    AssertNear(new Vector3(0.03f, 0.06f, 1), t.LocalScale);
                    Assert.Equal(new Vector3(0, 0, 0), t.LocalEulerAngles);
                    // The text hangs under the button, yet it fades with the animator of the
                    // dialog root.
                    Assert.Same(root.GetComponent<DialogAnimator>(), t.GetComponent<LabelFade>()!.Dialog);
                }
                Assert.Same(texts[1], face);
                Assert.Equal(cache.Instance.MenuFont, texts[0].GetComponent<TextMesh>()!.Font);
                Assert.Equal(cache.Instance.MenuFont2, face.GetComponent<TextMesh>()!.Font);
                Assert.True(cache.Instance.MenuFont2!.Material.RenderQueue > cache.Instance.MenuFont!.Material.RenderQueue, "the face draws over its shadow");
                // In the dialog's units the text is 1.2 × 0.1 on both axes and the shadow sits 1.2 × 0.01 away on both.
                AssertNear(new Vector3(0.12f, 0.12f, 1), face.LocalScale * button.LocalScale);
                AssertNear(new Vector3(-0.012f, 0.012f, 0), texts[0].LocalPosition * button.LocalScale);
                break;
            }
            case "label on the dialog: anchor and colour":
            {
                // The last argument picks the anchor; 1 gives MiddleLeft.
                var face = Toolkit.DialogLabel(root, "Title", 1, 3, 2, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 1);
                Assert.Equal(TextAnchor.MiddleLeft, face.GetComponent<TextMesh>()!.Anchor);
                Assert.Equal(RunState.DialogStyle.TextColour, face.GetComponent<TextMesh>()!.Color);
                break;
            }
            case "textured sprite, rlayer 7, off a button":
            {
                var sprite = Toolkit.DialogPicture(root, "menu.pak/menub", 1, 1, 2, 3, -0.1f, 0, 1, 7);
                Assert.Equal("menu.pak/menub", sprite.Name);
                // Off a button, layer 7 raises the queue by 4 while layer 2 raises it by 2. On a
                // button, in the next case, layer 7 counts in full.
                Assert.Equal(menuQueue + 4, Queue(sprite));
                Assert.Equal(menuQueue + 2, Queue(Toolkit.DialogPicture(root, "menu.pak/menub", 1, 1, 0, 0, 0, 0, 1, 2)));
                // The dialog's half turn brings a positive z in front of the face.
                var front = Toolkit.NamedDialogPicture(root, cache.Instance.MenuMaterial, 1, 1, 0, 0, 0.1f, 0, 1, 0);
                // A smaller world z is nearer to the viewer here, so the picture has to come out
                // below the face's z.
                Assert.True(front.Position.Z < root.FindChild("bg")!.Position.Z);
                break;
            }
            case "textured sprite, rlayer 7, on a button":
            {
                var button = Toolkit.DialogButton(root, "b", 4, 2, cache.Instance.MenuMaterial2, typeof(WidgetAction), 0, -0.2f, 0, 1.1f, 0.75f);
                var sprite = Toolkit.DialogPicture(button, "menu.pak/menub", 1, 1, 5, -0.1f, 2, 1, 1, 7);
                Assert.Equal(menuQueue + 7, Queue(sprite));
                Assert.Same(root.GetComponent<DialogAnimator>(), sprite.GetComponent<FaceFade>()!.Dialog);
                break;
            }
            case "sprite22 off and on a button":
            {
                // Layer 9 gives 4 off a button and 9 on one. The shared queue is read again
                // afterwards, because a change written to the shared material would move the other
                // widgets that use it.
                int shared = cache.Instance.MenuMaterial!.RenderQueue;
                Assert.Equal(shared + 4, Queue(Toolkit.OwnDialogPicture(root, cache.Instance.MenuMaterial, 1, 1, 0, 0, 0, 0, 1, 9)));
                var button = Toolkit.DialogButton(root, "b", 2, 2, cache.Instance.MenuMaterial2, typeof(WidgetAction), 0, -0.2f, 0, 1.1f, 0.75f);
                Assert.Equal(shared + 9, Queue(Toolkit.OwnDialogPicture(button, cache.Instance.MenuMaterial, 1, 1, 0, 0, 0, 1, 1, 9)));
                Assert.Equal(shared, cache.Instance.MenuMaterial.RenderQueue);
                // A named picture takes no notice of the layer but still gets its own material, so
                // its colour can change alone. The plain picture at the end of this case uses the
                // shared material itself.
                var plain = Toolkit.NamedDialogPicture(root, cache.Instance.MenuMaterial, 1, 1, 0, 0, 0, 0, 0, 9);
                Assert.Equal("menu_sprite3", plain.Name);
                Assert.Equal(shared, Queue(plain));
                Assert.NotSame(cache.Instance.MenuMaterial, plain.GetComponent<MeshRenderer>()!.SharedMaterial);
                Assert.Same(cache.Instance.MenuMaterial, Toolkit.DialogPicture(root, cache.Instance.MenuMaterial, 1, 1, 0, 0, 0, 0, 1, 9).GetComponent<MeshRenderer>()!.SharedMaterial);
                break;
            }
            case "textured button and face queues":
            {
                var button = Toolkit.TexturedDialogButton(root, "t", 2, 1, "menu.pak/menub", typeof(WidgetAction), 1, -0.2f, 2, 1.2f);
                Assert.Equal(menuQueue + 5, Queue(button));
                Assert.Equal(1f, button.GetComponent<DialogButtonEffect>()!.Alpha);
                var other = Toolkit.OpenDialog<SecondDialog>(game.World)!;
                var face = Toolkit.DialogFace(other, "menu.pak/menub", 4, 3, 1, 2);
                Assert.Equal(menuQueue + 3, Queue(face));
                // The colliders are looked at after a step has run. Neither face has one then,
                // unlike the close button in the first case.
                game.Host.Step();
                Assert.Null(face.GetComponent<MeshCollider>());
                Assert.Null(root.FindChild("bg")!.GetComponent<MeshCollider>());
                break;
            }
            case "backdrop queue and colour":
            {
                var backdrop = game.Backdrops().Single().GameObject;
                Assert.Equal(game.World.Resources.Load<Material>("mat/menu-bg")!.RenderQueue + 2, Queue(backdrop));
                // Read before a step is made: the backdrop starts fully transparent.
                Assert.Equal(new Color(1, 1, 1, 0), Toolkit.MeshColour(backdrop));
                Assert.Equal(new Vector3(0, 0, -78.8782f), backdrop.LocalPosition);
                Assert.Equal(new Vector3(0, 0, 180), backdrop.LocalEulerAngles);
                // Together with the next check this fixes the drawing order: page, then backdrop,
                // then face.
                Assert.True(Queue(backdrop) < Queue(root.FindChild("bg")!), "the face draws over the backdrop");
                Assert.True(Queue(backdrop) > game.World.Resources.Load<Material>("mat/level-bg")!.RenderQueue, "the backdrop dims the page");
                // After a change of aspect the next backdrop takes the new proportions.
                Assert.Equal(1280f / 720f, backdrop.LocalScale.X / backdrop.LocalScale.Y, 3);
                // The window goes from 1280 × 720, a ratio of about 1.78, to a square. The new
                // backdrop has the ratio 1 at once, while the open one is checked after a step.
                game.Host.Context.Device.ScreenWidth = 1000;
                game.Host.Context.Device.ScreenHeight = 1000;
                var next = Toolkit.DialogBackdrop(game.World, 1, null)!;
                Assert.Equal(1f, next.LocalScale.X / next.LocalScale.Y, 3);
                // The open dialog's backdrop follows the window too, so that no tap slips past it.
                game.Host.Step();
                Assert.Equal(1f, backdrop.LocalScale.X / backdrop.LocalScale.Y, 3);
                // This is the height a view takes in at distance 21.2, so the backdrop leaves no
                // gap above or below. Multiplying degrees by π / 360 gives half the angle in
                // radians: 60 degrees would give π / 6 and a height of about 24.5.
                Assert.True(next.LocalScale.Y >= 2 * 21.2f * MathF.Tan(Camera.DefaultFieldOfView * MathF.PI / 360f) - 0.01f);
                break;
            }
            case "sprite on a button keeps its proportions":
            {
                var button = Toolkit.DialogButton(root, "b", 4, 2, cache.Instance.MenuMaterial2, typeof(WidgetAction), 0, -0.2f, 0, 1.1f, 0.75f);
                var sprite = Toolkit.NamedDialogPicture(button, cache.Instance.MenuMaterial, 0.5f, 0.5f, 0, -0.1f, 0, 1, 1, 0);
                // The button is twice as wide as high, so the width is halved to 0.25. On screen
                // that is 0.25 × 4 = 1 by 0.5 × 2 = 1, a square again.
                AssertNear(new Vector3(0.25f, 0.5f, 1), sprite.LocalScale);
                break;
            }
            case "checkbox shown state and material":
            {
                var box = Toolkit.DialogCheckbox(root, cache.Instance.MenuMaterial3, 1.5f, 1, typeof(WidgetAction), 2, -0.2f, 1, 1);
                Assert.Equal("menu_checkbox3", box.Name);
                Assert.True(box.GetComponent<Checkbox>()!.Shown);
                // The last argument sets the shown state: 1 above, 0 here.
                Assert.False(Toolkit.DialogCheckbox(root, cache.Instance.MenuMaterial3, 1, 1, typeof(WidgetAction), 0, 0, 0, 0).GetComponent<Checkbox>()!.Shown);
                Assert.Equal(cache.Instance.MenuMaterial3!.RenderQueue, Queue(box));
                Assert.NotSame(cache.Instance.MenuMaterial3, box.GetComponent<MeshRenderer>()!.SharedMaterial);
                break;
            }
            case "menu_bg_off leaves everything":
            {
                // Taken before the call, so that both the same objects and the same order can be
                // asked for afterwards. An object named menu-exist is left out of the second list,
                // as its arrival is no loss.
                var before = DialogGame.Descendants(game.Menu()).ToList();
                Toolkit.DialogBackdropOff();
                game.Host.Step();
                Assert.Equal(before, DialogGame.Descendants(game.Menu()).Where(o => o.Name != "menu-exist").ToList());
                Assert.All(before, o => Assert.False(o.IsDestroyed));
                break;
            }
            case "faces fade from their own alpha":
            {
                var half = Toolkit.NamedDialogPicture(root, cache.Instance.MenuMaterial, 1, 1, 0, 0, 0, 0, 1, 0);
                var full = Toolkit.NamedDialogPicture(root, cache.Instance.MenuMaterial, 1, 1, 1, 0, 0, 0, 1, 0);
                // The alpha is set before the first step, so the fade has 0.5 to start from
                // instead of 1.
                Toolkit.SetMeshColour(half, new Color(1, 1, 1, 0.5f));
                // 35 steps are about 0.58 s, enough for the dialog to finish growing in. The 16
                // steps after the close request land in the middle of the fade, where full and
                // half must keep their ratio, such as 0.4 to 0.2; 14 more make 30 steps, or 0.5 s,
                // and the alpha is nearly gone.
                game.Host.Step(35);
                state.CloseDialogRequested = true;
                game.Host.Step(16);
                float t = root.GetComponent<DialogAnimator>()!.Timer;
                float fullAlpha = Toolkit.MeshColour(full).A, halfAlpha = Toolkit.MeshColour(half).A;
                Assert.InRange(fullAlpha, 0.2f, 0.8f);
                Assert.Equal(fullAlpha * 0.5f, halfAlpha, 3);
                Assert.True(t > 0);
                game.Host.Step(14);
                Assert.InRange(Toolkit.MeshColour(full).A, 0f, 0.04f);
                Assert.Equal(Toolkit.MeshColour(full).A * 0.5f, Toolkit.MeshColour(half).A, 3);
                break;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(figure));
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The distance covers the three axes at once, and the message shows both vectors on
        // failure.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Tuples compare floats exactly by default, so this allows 0.00001 on each of the three
    /// numbers.
    /// </summary>
    private sealed class NearTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f && MathF.Abs(a.Item3 - b.Item3) < 1e-5f;
        /// <summary>
        /// Values that count as equal must share a hash code. Nearly equal floats would hash apart,
        /// so a constant keeps that rule.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
