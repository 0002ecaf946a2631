/*
 * Times three kinds of interface work under one driver: scrolling cards in a clipped panel, laying
 * out a paragraph and requesting glyphs. The frame action nudges the list, steps and draws; it
 * runs unrecorded first, then supplies the time and allocation figures. The paragraph and the
 * glyphs come after the card figures, so they add nothing to them.
 */
namespace Vantor.Dev;

/// <summary>
/// The cost of a screen full of cards while it scrolls, of a paragraph laid out again, and of lettering that has not
/// been shown before.
/// </summary>
internal static class WidgetBench
{
    private const int Cards = 300;
    private const int Frames = 150;
    private const int NewGlyphs = 200;

    [Bench("widgets")]
    private static void Measure(Figures figures)
    {
        using var driver = new Driver(graphics: Stage.Graphics);
        var root = WidgetCamera.Create(null, "Camera", layer: 5, depth: 0).Object;
        var content = root.AddChild("List");
        content.Add<Panel>(panel => (panel.Clip, panel.Softness) = (new(0, 0, 1000, 560), new(0, 12)));
        var list = content.Add<ScrollPanel>();
        // Ten cards to a line make 30 rows of 100, about 3,000 high against a clip of 560, so most
        // cards lie outside the view.
        var grid = content
            .AddChild("Grid", new(-450, 230, 0))
            .Add<Grid>(cells => (cells.CellSize, cells.MaxPerLine) = (new(100), 10));
        var icon = Texture.FromPixels(1, 1, [200, 80, 40, 255]);
        for (var i = 0; i < Cards; i++)
        {
            var card = grid.Object.AddChild("Card");
            card.AddChild("Back").Add<Picture>().Size = new(94);
            card.AddChild("Icon").Add<Picture>(picture => (picture.Texture, picture.Size) = (icon, new(60)));
            card.AddChild("Name")
                .Add<Label>(label => (label.Text, label.FontSize, label.Outline) = ($"Card {i}", 18, Color.Black));
        }

        Action frame = () =>
        {
            // The nudges follow a sine with a period of 150 frames, at most 8 either way, so over
            // a round they cancel out and the list stays near its start.
            list.GlideBy(new(0, 8 * MathF.Sin(Time.Frame * MathF.Tau / Frames)));
            driver.Step();
            Stage.Draw();
        };
        Figures.Time(2 * Frames, frame);
        figures.Add("widgets.frame_ms", Figures.Percentile(Figures.Time(Frames, frame), 0.5));
        figures.Add("widgets.compose_ms", Figures.Percentile(Figures.Time(Frames, () => Stage.Compose()), 0.5));
        figures.Add("widgets.alloc_bytes", Figures.Allocation(Frames, frame));
        figures.Add("widgets.draw_calls", Stage.Compose().Calls.Length);

        // A paragraph laid out again, as when a label's text changes: wrapped by words, measured, shaped.
        var paragraph = root.AddChild("Paragraph").Add<Label>(label => (label.FontSize, label.LineWidth) = (20, 300));
        string[] texts =
        [
            "总督大人，欢迎您！征收金币，耕种农田，筑起城墙，让您的旗帜飘扬在整个海岸。城邦会随时保存。",
            "Hail, Governor! Gather gold, sow your fields and raise walls, then carry your banner along the coast.",
        ];
        // The counter picks the text and is also appended to it, so no two assignments are equal:
        // the first ends in 0, the second is the English one ending in 1.
        var changes = 0;
        var layouts = Figures.Time(
            Frames,
            () => _ = (paragraph.Text = texts[changes % 2] + changes++, paragraph.PrintedSize)
        );
        figures.Add("widgets.relayout_ms", Figures.Percentile(layouts, 0.5));

        // Moves on one code point per request, so no sample repeats a glyph that this loop has
        // already asked for.
        var ideograph = '战';
        var bakes = Figures.Time(
            NewGlyphs,
            () => TextFont.Default.dynamicFont.RequestCharactersInTexture($"{ideograph++}")
        );
        figures.Add("widgets.new_glyph_ms", Figures.Percentile(bakes, 0.5));
    }
}
