namespace Tarko.Engine;

/// <summary>A text in any of the game's scripts. It is laid out when first drawn or measured, and again only after a change.</summary>
public sealed class Label : Renderer
{
    private TextLayout? layout;
    private (string Text, TextFormat Format) laidOut;
    private TextPicture? picture;
    private (string Key, string Language, string Text) translated;

    /// <summary>What it shows. Setting it drops the <see cref="Key"/>.</summary>
    public string Text
    {
        get => Key is null ? field : Translate(Key);
        set => (field, Key) = (value, null);
    } = "";

    /// <summary>Shows the text of this key in whichever language is current.</summary>
    public string? Key { get; set; }

    public Font Font { get; set; } = Font.Default(App.Content);

    /// <summary>The font's size in units. Capitals are 0.7 of it high.</summary>
    public float Size { get; set; } = 0.3f;

    /// <summary>The point of the text that lies on the object.</summary>
    public Anchor Anchor { get; set; } = Anchor.MiddleCenter;

    /// <summary>How the lines stand to one another. Left out, they keep to the anchor's side.</summary>
    public TextAlign? Align { get; set; }

    /// <summary>The width in units at which lines break, or 0. A word that is wider shrinks the text.</summary>
    public float Wrap { get; set; }

    /// <summary>The text shrinks until it fits a box of this size. A side of 0 sets no limit.</summary>
    public Vector2 Fit { get; set; }

    public float LineSpacing { get; set; } = 1;

    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>A lip below outlined letters, or a soft shadow below plain ones.</summary>
    public bool Shadow { get; set; }

    /// <summary>Where the text stands in its object's space, from the top of its capitals to its last baseline.</summary>
    public Rect Area => Layout.Area;

    public int LineCount => Layout.LineCount;

    internal TextLayout Layout
    {
        get
        {
            var wanted = (Text, Format: new TextFormat(Font, Size, Anchor, Align, Wrap, Fit, LineSpacing));
            if (layout is null || laidOut != wanted)
                (layout, laidOut) = (new TextLayout(wanted.Text, wanted.Format), wanted);
            return layout;
        }
    }

    protected internal override void OnLoaded()
    {
        if (Size <= 0)
            throw new ContentException("the size must be above 0", nameof(Size));
        if (Key is not null)
            Localization.Require(Key, nameof(Key));
        else if (Font.ComplaintAbout(Text) is { } complaint)
            throw new ContentException(complaint, nameof(Text));
    }

    protected internal override void Draw(DrawList list)
    {
        var current = Layout;
        if (current.Glyphs.Count == 0)
            return;
        var style = new TextStyle(Color with { A = 1 }, Outline ? OutlineColor : null, Shadow);
        if (picture?.Layout != current || picture.Style != style)
            picture = new TextPicture(current, style);
        list.Add(picture, Owner.WorldMatrix, Color.White with { A = Alpha });
    }

    private string Translate(string key)
    {
        var localization = App.Localization;
        if (translated.Key != key || translated.Language != localization.Current)
            translated = (key, localization.Current, localization[key]);
        return translated.Text;
    }
}
