/*
 * Small SVG drawings, written inline, are built into pages to check how the reader treats what
 * drawing programs save. Most tests go through the Build helper, which also validates the finished
 * pack, and then inspect the layout: its regions, palette, line art, layers and notes. Tests that
 * expect a refusal call PageBuilder.Build directly and check the words of the PageBuildException.
 * Areas are compared in page units, mostly as ratios or against PageArea, because the drawing is
 * scaled to fit the page.
 */
using System.Globalization;
using System.Text;
using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Pages.Svg;
using Paintpots.ContentBuilder.Pages.Validation;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Tests.Pages;

/// <summary>Drawings as editors save them, without the house groups or a page-shaped view box.</summary>
[Collection(PageCorpusTests.Timed)]
public sealed class DrawingReaderTests
{
    private const string Head = """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" xmlns:inkscape="http://www.inkscape.org/namespaces/inkscape" """;

    /// <summary>
    /// Builds the drawing as page 3 and fails the test if the validator reports anything. The
    /// number 3 and the name "page03" belong together and must change together.
    /// </summary>
    private static BuiltPage Build(string svg)
    {
        var page = PageBuilder.Build(svg, 3);
        Assert.Empty(PageValidator.Validate(new PackContents("page03", page.Entries)));
        return page;
    }

    /// <summary>
    /// Palette colours as lower-case hex, in palette order. A region's Color is an index into this
    /// list, so an expected list also tells which colour a test means by r.Color == 1.
    /// </summary>
    private static List<string> Hex(BuiltPage page) => page.Layout.Source.Palette.Select(SvgPaint.Hex).ToList();

    [Fact]
    public void A_drawing_in_a_corner_of_its_canvas_is_centred_and_scaled_into_the_page_with_a_margin()
    {
        // The four rectangles form a block 100 wide and 200 high near the left edge of a 2000 by
        // 500 canvas. The block is taller than it is wide, so its height decides the scale.
        var page = Build(Head + """width="2000" height="500"><rect x="10" y="20" width="50" height="100" fill="#ff0000"/><rect x="60" y="20" width="50" height="100" fill="#00aa00"/><rect x="10" y="120" width="50" height="100" fill="#0000ff"/><rect x="60" y="120" width="50" height="100" fill="#ff0000"/></svg>""");
        // Merges the envelopes of the regions into one. ExpandToInclude changes the envelope it is
        // called on, so each step works on a copy.
        var e = page.Layout.Normal.Select(r => r.Area.EnvelopeInternal).Aggregate((a, b) => { var u = new NetTopologySuite.Geometries.Envelope(a); u.ExpandToInclude(b); return u; });
        // FitMargin is measured in picture units; multiplying by page height over picture height
        // turns it into page units.
        double margin = SvgPageReader.FitMargin * PageArea.Height / PageArea.PictureHeight;
        Assert.Equal(PageArea.Height - 2 * margin, e.Height, 1);
        Assert.Equal(PageArea.Width / 2, (e.MinX + e.MaxX) / 2, 2);
        Assert.Equal(PageArea.Height / 2, (e.MinY + e.MaxY) / 2, 2);
    }

    /// <summary>
    /// The absolute units rest on 96 user units to the inch: 72pt, 25.4mm and 2.54cm are each one
    /// inch, and 1pc is a sixth of that, 16. Only the percentage uses the reference: 50% of 300 is
    /// 150. In "1.5e1" the e is an exponent and not the start of a unit.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "12", 0, 12 }, { "12px", 0, 12 }, { "1in", 0, 96 }, { "72pt", 0, 96 }, { "25.4mm", 0, 96 }, { "2.54cm", 0, 96 },
        { "1pc", 0, 16 }, { "50%", 300, 150 }, { "1.5e1", 0, 15 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Lengths_in_every_unit_become_user_units(string text, float reference, float expected) =>
        Assert.Equal(expected, SvgLength.Parse(text, "test", reference), 3);

    [Fact]
    public void Hidden_editor_layers_are_skipped_however_they_are_hidden_and_the_visible_ones_read_in_order()
    {
        // Four ways of hiding are mixed here: an inline style, a class rule, a display attribute,
        // and an id rule that sets visibility on a single circle. Each hidden shape has a grey of
        // its own, so one that slipped through would add a colour to the palette.
        var page = Build(Head + """
            viewBox="0 0 100 100">
            <style>.off { display: none } #ghost { visibility: hidden }</style>
            <g inkscape:groupmode="layer" id="layer1" style="display:none"><rect width="100" height="100" fill="#111111"/></g>
            <g inkscape:groupmode="layer" id="layer2"><rect width="100" height="100" fill="#00aa00"/><rect width="25" height="25" fill="#ff0000"/></g>
            <g inkscape:groupmode="layer" id="layer3" class="off"><rect width="100" height="100" fill="#222222"/></g>
            <g inkscape:groupmode="layer" id="layer4" display="none"><rect width="100" height="100" fill="#333333"/></g>
            <g inkscape:groupmode="layer" id="layer5"><circle id="ghost" cx="50" cy="50" r="30" fill="#444444"/><circle cx="50" cy="50" r="20" fill="#0000ff"/><circle cx="50" cy="50" r="9" fill="#ff0000"/></g>
            </svg>
            """);
        // Colours stand in the order in which they are first drawn. The red circle in layer5
        // repeats a colour from layer2 and adds no entry.
        Assert.Equal(["#00aa00", "#ff0000", "#0000ff"], Hex(page));
    }

    [Fact]
    public void Clones_symbols_switches_and_style_sheets_are_drawn_as_a_viewer_draws_them()
    {
        var page = Build(Head + """
            viewBox="0 0 400 100">
            <style type="text/css">.st0{fill:#E53935;} rect { fill: #FDD835 }</style>
            <defs><symbol id="dot" viewBox="0 0 10 10"><circle cx="5" cy="5" r="5" class="st0"/></symbol></defs>
            <rect id="leaf" x="0" y="0" width="40" height="40"/>
            <use xlink:href="#leaf" x="60"/><use href="#leaf" transform="translate(120,0)"/><use xlink:href="#leaf" transform="translate(180,0) scale(0.5)"/>
            <use xlink:href="#dot" x="250" y="0" width="40" height="40"/>
            <switch><foreignObject requiredExtensions="http://example.org/private" width="1" height="1"/><g><polygon class="st0" points="320,0 360,0 340,40"/></g><g><rect x="380" width="20" height="20"/></g></switch>
            <circle cx="390" cy="80" r="8" fill="#3366ff"/>
            </svg>
            """);
        // The style sheet gives its colours in capitals and the palette returns them in lower
        // case. Yellow comes first because the leaf is drawn before any red shape.
        Assert.Equal(["#fdd835", "#e53935", "#3366ff"], Hex(page));
        // Yellow is the leaf and its three clones. The switch draws only its first usable child,
        // the group with the polygon; the rectangle in the second group would be a fifth yellow
        // region.
        Assert.Equal(4, page.Layout.Normal.Count(r => r.Color == 0));
        // Red is the dot drawn from the symbol and the polygon in the switch.
        Assert.Equal(2, page.Layout.Normal.Count(r => r.Color == 1));
        // Sorted by area, the smallest yellow region is the clone scaled by 0.5. Halving both
        // sides leaves a quarter of the area: 20 by 20 against 40 by 40.
        var halved = page.Layout.Normal.Where(r => r.Color == 0).Select(r => r.Area.Area).Order().ToList();
        Assert.Equal(halved[1] / 4, halved[0], 1);
    }

    [Fact]
    public void A_clip_path_cuts_the_fill_and_gradients_count_as_their_average_colour()
    {
        var page = Build(Head + """
            viewBox="0 0 200 100">
            <defs>
              <clipPath id="top"><rect width="200" height="50"/></clipPath>
              <linearGradient id="g0"><stop offset="0" stop-color="#000000"/><stop offset="1" style="stop-color:#ffffff"/></linearGradient>
              <radialGradient id="g1" xlink:href="#g0"/>
              <linearGradient id="fade"><stop offset="0" stop-color="#ff0000" stop-opacity="0"/><stop offset="1" stop-color="#ff0000" stop-opacity="0.2"/></linearGradient>
            </defs>
            <rect width="200" height="100" fill="url(#g1)"/>
            <circle cx="100" cy="50" r="40" fill="#3366ff" clip-path="url(#top)"/>
            <rect width="200" height="100" fill="url(#fade)"/>
            <rect x="210" width="30" height="30" fill="#ff0000"/><rect x="210" y="70" width="30" height="30" fill="#00aa00"/>
            </svg>
            """);
        // The gradient g1 has no stops of its own and takes those of g0, so black and white
        // average to #808080. The "fade" rectangle is nearly transparent and must not count as a
        // shape: drawn last over the grey and the blue, it would hide both.
        Assert.Equal(["#808080", "#3366ff", "#ff0000", "#00aa00"], Hex(page));
        var half = page.Layout.Normal.Single(r => r.Color == 1).Area;
        var whole = page.Layout.Normal.Single(r => r.Color == 0).Area;
        // The clip ends at y = 50, the centre of the circle, so the upper half remains: about 2513
        // of 20000 square units, or 0.126. Half and whole together make the full rectangle,
        // because the blue is cut out of the grey, and taking a ratio cancels the page scale.
        Assert.Equal(Math.PI * 40 * 40 / 2 / (200 * 100), half.Area / (half.Area + whole.Area), 2);
    }

    [Fact]
    public void Text_is_reported_by_name_and_line()
    {
        var page = Build(Head + "viewBox=\"0 0 100 100\">\n<rect width=\"100\" height=\"100\" fill=\"#ffcc00\"/>\n<text id=\"title\" x=\"5\" y=\"50\">Sun</text>\n<rect width=\"50\" height=\"50\" fill=\"#ff0000\"/><rect x=\"50\" y=\"50\" width=\"50\" height=\"50\" fill=\"#0000ff\"/></svg>");
        Assert.Contains(page.Layout.Source.Notes, n => n.Contains("<text> \"title\" (line 3)", StringComparison.Ordinal) && n.Contains("Object to Path", StringComparison.Ordinal));
    }

    [Fact]
    public void More_than_nine_colours_are_merged_by_likeness_and_the_author_is_told()
    {
        // Nine clear hues, and three near-copies of them an editor's colour picker leaves behind.
        string[] fills = [.. PageBuilderTests.TenHues[..9], "#fe0101", "#0000f8", "#7f7f81"];
        // The nine clear hues are 100 units wide and the three near-copies only 10, so each copy
        // is far smaller than the colour it resembles.
        var svg = Head + """viewBox="0 0 1200 100">""" + string.Concat(fills.Select((f, i) =>
            string.Create(CultureInfo.InvariantCulture, $"""<rect x="{i * 100}" width="{(i < 9 ? 100 : 10)}" height="100" fill="{f}"/>"""))) + "</svg>";
        var page = Build(svg);
        // The clear hues keep their exact values and their order; a merged colour is not a blend
        // of the two.
        Assert.Equal(PageBuilderTests.TenHues[..9], Hex(page));
        // One note is expected for each merge: #fe0101 into #ff0000, #0000f8 into #0000ff and
        // #7f7f81 into #808080.
        Assert.Equal(3, page.Layout.Source.Notes.Count(n => n.Contains("merged", StringComparison.Ordinal)));
        Assert.Contains(page.Layout.Source.Notes, n => n.Contains("#fe0101", StringComparison.Ordinal) && n.Contains("#ff0000", StringComparison.Ordinal));
    }

    [Fact]
    public void Thin_dark_filled_outlines_are_line_art_and_the_colours_inside_them_are_the_regions()
    {
        // The clip-art way: a yellow disc and, over it, a black ring 3 units thick drawn as a filled shape.
        var page = Build(Head + """
            viewBox="0 0 300 300">
            <circle cx="150" cy="150" r="120" fill="#ffdd00"/>
            <path fill="#000000" fill-rule="evenodd" d="M 150 30 A 120 120 0 1 1 149.99 30 Z M 150 33 A 117 117 0 1 0 150.01 33 Z"/>
            <circle cx="110" cy="120" r="18" fill="#3366ff"/><circle cx="190" cy="120" r="18" fill="#3366ff"/><rect x="100" y="190" width="100" height="30" fill="#ff3333"/>
            </svg>
            """);
        Assert.Equal(["#ffdd00", "#3366ff", "#ff3333"], Hex(page));
        // The four regions are the disc, the two eyes and the mouth. The black ring is kept in the
        // Ink list and gives neither a region nor a palette colour.
        Assert.Equal(4, page.Layout.Normal.Count);
        var ink = Assert.Single(page.Layout.Source.Ink);
        Assert.True(ink.Area.Area > 1, "the ring is kept as line art");
    }

    [Fact]
    public void A_drawing_of_lines_only_gets_the_areas_its_lines_enclose_even_across_a_pen_gap()
    {
        // A face drawn with a pen: an outline that does not quite close (a gap of 2 units under a
        // 6-unit line) and two eyes; the page's regions are the white paper inside.
        var page = Build(Head + """
            viewBox="0 0 300 300">
            <g fill="none" stroke="#222222" stroke-width="6">
              <path d="M 150 30 A 120 120 0 1 1 148 30"/>
              <circle cx="110" cy="120" r="15"/><circle cx="190" cy="120" r="15"/><circle cx="150" cy="175" r="15"/>
            </g>
            </svg>
            """);
        // The regions are the face and the three small circles inside it. If the gap in the
        // outline stayed open, the face would not be enclosed and would be missing.
        Assert.Equal(4, page.Layout.Normal.Count);
        // White paper alone gives nothing to choose: the areas take bright colours, the face one the eyes and nose lack.
        Assert.DoesNotContain("#ffffff", Hex(page));
        // The face is by far the largest area, which is how the test tells it from the three
        // circles.
        var face = page.Layout.Normal.OrderByDescending(r => r.Area.Area).First();
        Assert.All(page.Layout.Normal.Where(r => r != face), r => Assert.NotEqual(face.Color, r.Color));
        Assert.True(page.Layout.Normal.Select(r => r.Color).Distinct().Count() >= 3);
    }

    [Fact]
    public void Without_house_groups_the_layers_follow_nesting_big_shapes_first_details_last()
    {
        var page = Build(Head + """
            viewBox="0 0 300 300">
            <rect width="300" height="300" fill="#88ccff"/>
            <circle cx="150" cy="150" r="100" fill="#ffaa55"/>
            <circle cx="120" cy="120" r="15" fill="#ffffff"/><circle cx="180" cy="120" r="15" fill="#ffffff"/>
            <path d="M 110 190 Q 150 220 190 190" fill="none" stroke="#000000" stroke-width="6"/>
            </svg>
            """);
        // The background is layer 0, the face lying on it layer 1, and the two eyes on the face
        // layer 2.
        Assert.Equal([0, 1, 2, 2], page.Layout.Source.Shapes.Select(s => s.Layer));
        // The smile lies on the face, so it shows with the face's layer.
        Assert.Equal(1, Assert.Single(page.Layout.Source.Details).Layer);
        // The counts cover regions only: layer 1 has the face alone, although the smile is shown
        // with it.
        Assert.Equal([1, 1, 2], Enumerable.Range(0, 3).Select(page.Layout.LayerCount));
    }

    [Fact]
    public void A_path_in_large_user_units_whose_overlay_collapses_into_lines_builds()
    {
        // Snapped to the page grid, the first contour's overlay used to return a polygon and a
        // collapsed line, which the next overlay refused with an ArgumentException.
        var page = Build("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 34881.9 30748">
              <g id="layer0">
                <path id="blob" fill="#ff8800" d="M21961,16307 L20722,13969 L17924,12220 L16353,15101 L16375,17502 L16375,17492 L19164,16692 Z M14338,19429 L14338,16099 L9762,15674 L9762,19429 L11363,20413 L14404,23714 Z"/>
                <rect x="2000" y="2000" width="4000" height="4000" fill="#3366ff"/><rect x="28000" y="2000" width="4000" height="4000" fill="#33aa33"/>
              </g>
            </svg>
            """);
        // The path has two contours, and each must survive as one orange region. Losing the first,
        // which doubles back on itself near 16375,17492, would leave only one.
        Assert.Equal(2, page.Layout.Normal.Count(r => r.Color == 0));
    }

    [Fact]
    public void A_path_of_two_thousand_subpaths_is_filled_by_its_rule_in_one_noding()
    {
        // Folded in one contour at a time this took minutes; noded once it takes a few seconds
        // (measured with the preview command, see docs/pages.md).
        var d = new StringBuilder();
        // Squares are 12 wide but start every 9 units, so neighbours overlap by 3. Rows start
        // every 40 units and are 30 high, which leaves a gap of 10. With 100 squares to a row,
        // 2000 squares give the 20 separate strips expected below.
        for (int i = 0; i < 2000; i++) d.Append(CultureInfo.InvariantCulture, $"M{20 + i % 100 * 9},{20 + i / 100 * 40} h12 v30 h-12 z ");
        var page = Build(Head + $"""width="960" height="820"><path id="rows" fill="#3388ff" d="{d}"/></svg>""");
        // Each row of overlapping squares fills as one strip by the non-zero rule; by even-odd
        // every overlap would be a hole.
        Assert.Equal(20, page.Layout.Normal.Count);
        Assert.All(page.Layout.Normal, r => Assert.Empty(r.Area.Holes));
    }

    [Fact]
    public void A_use_that_refers_to_itself_is_reported_by_page_element_and_line()
    {
        var e = Assert.Throws<PageBuildException>(() => PageBuilder.Build(Head + "viewBox=\"0 0 10 10\">\n<use id=\"loop\" xlink:href=\"#loop\"/>\n<rect width=\"5\" height=\"5\" fill=\"#ff0000\"/></svg>", 3));
        Assert.Contains("page03 element <use> \"loop\" (line 2)", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_across_a_shape_split_it_even_a_little_short_of_its_edge_but_not_a_line_inside_it()
    {
        // A leaf's veins: one from edge to edge, one that stops 4 units short of the edge, and a
        // short stroke in the middle of a quarter that reaches no edge.
        var page = Build(Head + """
            viewBox="0 0 100 100">
            <rect width="100" height="100" fill="#88cc22"/>
            <g fill="none" stroke="#336600" stroke-width="1"><path d="M 50 0 V 100"/><path d="M 0 50 H 96"/><path d="M 20 20 L 30 30"/></g>
            </svg>
            """);
        // The horizontal vein ends at 96 of 100 and still has to divide the right half; otherwise
        // there would be three regions. The short stroke from 20,20 to 30,30 adds none.
        Assert.Equal(4, page.Layout.Normal.Count);
        double quarter = page.Layout.Normal.Sum(r => r.Area.Area) / 4;
        // Each part may differ from an exact quarter by one percent, which leaves room for the
        // bridged gap and the width of the lines.
        Assert.All(page.Layout.Normal, r => Assert.Equal(quarter, r.Area.Area, quarter * 0.01));
        // Touching parts of one green leaf take different bright colours.
        Assert.Equal(4, page.Layout.Normal.Select(r => r.Color).Distinct().Count());
    }

    [Fact]
    public void A_drawing_of_few_parts_is_set_on_a_sky_blue_backdrop_and_one_still_too_poor_is_refused_for_itself()
    {
        var page = Build(Head + """
            viewBox="0 0 300 100">
            <rect x="0" y="0" width="80" height="100" fill="#ff0000"/><rect x="110" y="0" width="80" height="100" fill="#00aa00"/><rect x="220" y="0" width="80" height="100" fill="#0000ff"/>
            </svg>
            """);
        // Three separate bars give three regions, and the backdrop that fills the gaps between and
        // around them is the fourth.
        Assert.Equal(4, page.Layout.Normal.Count);
        var backdrop = page.Layout.Normal.OrderByDescending(r => r.Area.Area).First();
        Assert.Equal("#4fc3f7", SvgPaint.Hex(page.Layout.Source.Palette[backdrop.Color]));
        double shapes = page.Layout.Normal.Where(r => r != backdrop).Sum(r => r.Area.Area);
        // The backdrop has to be exactly the page minus the bars, so it neither overlaps them nor
        // leaves paper uncovered.
        Assert.Equal(PageArea.Width * PageArea.Height - shapes, backdrop.Area.Area, 0.5);
        Assert.Contains(page.Layout.Source.Notes, n => n.Contains("backdrop", StringComparison.Ordinal));

        var e = Assert.Throws<PageBuildException>(() => PageBuilder.Build(Head + """viewBox="0 0 100 100"><circle id="ball" cx="50" cy="50" r="50" fill="#ff0000"/></svg>""", 3));
        Assert.Contains("only 1 area to colour in 1 colour", e.Message, StringComparison.Ordinal);
        Assert.Contains("\"ball\" (line 1)", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_outline_drawn_as_one_broad_black_shape_gives_the_paper_it_encloses_as_areas()
    {
        // Walls 10 units wide: too broad to be taken as line art, so the shape was once the only
        // region and the drawing refused as a silhouette.
        var page = Build(Head + """
            viewBox="0 0 100 100">
            <path fill="#000000" fill-rule="evenodd" d="M 0 0 H 100 V 100 H 0 Z M 10 10 H 45 V 45 H 10 Z M 55 10 H 90 V 45 H 55 Z M 10 55 H 45 V 90 H 10 Z M 55 55 H 90 V 90 H 55 Z"/>
            </svg>
            """);
        // The walls cover 100 x 100 less four rooms of 35 x 35, which is 5100 square units against
        // 1225 for a room. The largest region is therefore the wall, and everything smaller is a
        // room.
        double wall = page.Layout.Normal.Max(r => r.Area.Area);
        var rooms = page.Layout.Normal.Where(r => r.Area.Area < wall).ToList();
        Assert.Equal(4, rooms.Count);
        Assert.True(rooms.Select(r => r.Color).Distinct().Count() >= 3, "the rooms take bright colours");
    }

    public static TheoryData<string, string[]> TooDetailed => new()
    {
        {
            string.Concat(Enumerable.Range(0, SvgPageReader.MaxShapes + 1).Select(i => string.Create(CultureInfo.InvariantCulture, $"\n<rect id=\"r{i}\" x=\"{i % 50 * 3}\" y=\"{i / 50 * 3}\" width=\"2\" height=\"2\" fill=\"#ff0000\"/>"))),
            ["2501 filled shapes, at most 2500", "\"r2500\" (line 2502)"]
        },
        {
            "\n<path id=\"scribble\" fill=\"#ff0000\" d=\"M 0 0 " + string.Concat(Enumerable.Range(1, SvgPageReader.MaxVertices).Select(i => string.Create(CultureInfo.InvariantCulture, $"L {50 + 50 * Math.Cos(i * 0.001):0.###} {50 + 50 * Math.Sin(i * 0.001):0.###} "))) + "Z\"/>",
            ["corners, at most 40000", "\"scribble\" (line 2)"]
        },
    };

    [Theory]
    [MemberData(nameof(TooDetailed))]
    public void A_drawing_far_too_detailed_for_a_page_is_refused_before_its_regions_are_cut(string shapes, string[] words)
    {
        var e = Assert.Throws<PageBuildException>(() => PageBuilder.Build(Head + "viewBox=\"0 0 150 150\">" + shapes + "</svg>", 3));
        Assert.All(words, w => Assert.Contains(w, e.Message, StringComparison.Ordinal));
    }
}
