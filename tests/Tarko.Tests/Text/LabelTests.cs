/*
 * Tests how labels order, join, break, fit and colour their text. The tests of layout draw a
 * label, hide it, rebuild the same picture from simpler labels and allow next to no difference
 * between the two snapshots; others compare measured areas and line counts. Show puts a label into
 * the open scene, so a game has to be running first. Show and WidthOf both use size 1, which makes
 * their measures comparable.
 */
namespace Tarko.Tests;

public sealed class LabelTests
{
    /// <summary>
    /// The pieces are given from left to right as they should appear. "Hi שלום עולם" starts in
    /// Latin, so Hi stands on the left, and the Hebrew after it runs from the right edge inwards.
    /// </summary>
    [Theory]
    [InlineData("שלום 120 עולם", "עולם", "120", "שלום")]
    [InlineData("بعد 12:30 نجمة", "نجمة", "12:30", "بعد")]
    [InlineData("את Tarko 2 שוב", "שוב", "Tarko 2", "את")]
    [InlineData("Hi שלום עולם", "Hi", "עולם", "שלום")]
    public void Mixed_directions_stand_in_reading_order(string text, string left, string middle, string right)
    {
        using var game = TestGame.WithScene();
        var whole = Show(text);
        var expected = Snapshot.Take();
        // Hidden rather than destroyed, because its area still tells where the outer pieces go.
        whole.Visible = false;

        Show(left, Anchor.MiddleLeft).Owner.MoveTo(new Vector2(whole.Area.Min.X, 0));
        var last = Show(right, Anchor.MiddleRight);
        last.Owner.MoveTo(new Vector2(whole.Area.Max.X, 0));
        var between = Show(middle);
        // The middle piece is centred between the inner edges of the outer two. With the whole
        // centred on 0, these lie at -W/2 + left and W/2 - right, so their midpoint is (left -
        // right) / 2: widths of 3 and 1 give 1.
        between.Owner.MoveTo(new Vector2((WidthOf(left) - last.Area.Width) / 2, 0));

        Assert.InRange(Snapshot.Take().Difference(expected, tolerance: 0.7f), 0, 0.0005f);
    }

    /// <summary>
    /// The box is 4 wide and centred on 0, so its edges are at -2 and 2.
    /// </summary>
    [Theory]
    [InlineData("Hello", Anchor.MiddleLeft, -2)]
    [InlineData("שלום", Anchor.MiddleRight, 2)]
    public void A_text_starts_on_its_scripts_side_of_the_box(string text, Anchor side, float edge)
    {
        using var game = TestGame.WithScene();
        var boxed = Show(text);
        (boxed.Align, boxed.Fit) = (TextAlign.Start, new Vector2(4, 0));
        var drawn = Snapshot.Take();
        boxed.Visible = false;

        Show(text, side).Owner.MoveTo(new Vector2(edge, 0));
        Assert.InRange(Snapshot.Take().Difference(drawn, tolerance: 0.7f), 0, 0.0005f);
    }

    [Fact]
    public void Arabic_letters_join()
    {
        using var game = TestGame.WithScene();
        // Three letters that did not join would be about three times as wide as one.
        Assert.True(WidthOf("سسس") < 2.6f * WidthOf("س"));
    }

    /// <summary>
    /// A wrap of 0 sets no limit, and an empty line counts. In "点击拉。放下" three characters fit on a
    /// line, but the full stop may not begin one, so 拉 moves down with it and there are three lines
    /// instead of two.
    /// </summary>
    [Theory]
    [InlineData("one two three", 4, 2)]
    [InlineData("one\n\nthree", 0, 3)]
    [InlineData("点击拉杆放下", 3.1f, 2)]
    [InlineData("点击拉。放下", 3.1f, 3)]
    [InlineData("ほし あつめる ほし", 5.1f, 3)]
    [InlineData("ほし。あつめる ほし", 5.1f, 3)]
    [InlineData("v lesích", 2, 1)]
    [InlineData("лесах —", 2, 1)]
    [InlineData("Datenschutzeinstellungen", 3, 1)]
    public void Lines_break_where_the_script_allows_and_keep_to_the_width(string text, float wrap, int lines)
    {
        using var game = TestGame.WithScene();
        var label = Show(text);
        label.Wrap = wrap;
        Assert.Equal(lines, label.LineCount);
        Assert.True(wrap == 0 || label.Area.Width <= wrap);
    }

    [Fact]
    public void A_long_text_shrinks_into_its_box_and_a_short_one_keeps_its_size()
    {
        using var game = TestGame.WithScene();
        var label = Show("Möchtest du wirklich den ganzen Spielstand zurücksetzen?");
        (label.Wrap, label.Fit) = (4, new Vector2(4, 1.2f));
        // The lower bounds catch a text that shrinks further than it needs to.
        Assert.InRange(label.Area.Width, 3, 4);
        Assert.InRange(label.Area.Height, 0.6f, 1.2f);

        // The size has to be worked out afresh for the new text, not kept from the shrunken one.
        label.Text = "Ja";
        Assert.Equal(WidthOf("Ja"), label.Area.Width, 0.001f);
    }

    [Fact]
    public void Its_colour_leaves_the_outline_dark()
    {
        using var game = TestGame.WithScene("objects: [{ name: bar, Label: { text: I, size: 3, color: 00ff00, outline: true } }]");
        var shot = Snapshot.Take();
        Assert.Equal(new Color(0, 1, 0), shot.At(Vector2.Zero));
        Assert.Equal(Color.Ink, shot.At(new Vector2(0, 1.2f)));
    }

    [Fact]
    public void An_unchanged_label_allocates_nothing()
    {
        using var game = TestGame.WithScene("objects: [{ name: on, Label: { key: ON } }]");
        App.Scenes.Get("on").Get<Label>().Alpha = 0.5f;
        var list = App.Shared<DrawList>();
        // These builds come first so that one-time allocations are over before the measurement.
        list.Build();
        list.Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Build();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Games_on_several_threads_share_the_fonts()
    {
        var shots = new Snapshot[4];
        Parallel.For(0, shots.Length, index =>
        {
            using var game = TestGame.WithScene();
            for (var i = 0; i < 40; i++)
                Show($"∞ {i} 星を集めよう نجمة 별");
            shots[index] = Snapshot.Take();
        });
        Assert.All(shots, shot => Assert.Equal(0, shot.Difference(shots[0])));
    }

    private static Label Show(string text, Anchor anchor = Anchor.MiddleCenter) =>
        new SceneObject("label").Add(new Label { Text = text, Size = 1, Anchor = anchor });

    /// <summary>
    /// This label belongs to no object, so measuring adds nothing to the picture.
    /// </summary>
    private static float WidthOf(string text) => new Label { Text = text, Size = 1 }.Area.Width;
}
