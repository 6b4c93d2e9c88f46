namespace Tarko;

/// <summary>
/// An endless wheel of values, made of a few rows that are used over and over. This file builds the rows and says what each
/// stands for; the other moves them. Lengths and speeds are in art pixels, a hundred to the unit.
/// </summary>
public sealed partial class SpinnerMagnet : Component
{
    /// <summary>Spare rows beyond the visible ones.</summary>
    private const int added = 2;

    /// <summary>The point that the nearest row is pulled onto.</summary>
    public required SceneObject magnet;

    /// <summary>The window onto the rows. Its object's touch item takes the drag.</summary>
    public required ClipArea _scroll;

    /// <summary>The rows hang down from this object's origin.</summary>
    public required SceneObject content;

    /// <summary>Values run from the greatest down.</summary>
    public bool reverse;

    private readonly List<SpinnerElement> elements = [];
    private float elSize;
    private float _min, _max, _step;

    /// <summary>The rows have been made.</summary>
    public event Action<IReadOnlyList<SpinnerElement>>? onSetup;

    /// <summary>A row has moved to the end (+1) or to the front (−1), and needs a new label.</summary>
    public event Action<int, SpinnerElement>? onSwap;

    /// <summary>Told the index of the row that has come into focus.</summary>
    public event Action<int>? onValueChange;

    public event Action? onDrag;

    public bool inited { get; private set; }

    /// <summary>The highest value index.</summary>
    public int allElements { get; private set; }

    public int scrollElements => elements.Count;

    /// <summary>The value index that the first row shows.</summary>
    public int currentIndex { get; set; }

    /// <summary>The row that was in focus right after the set-up.</summary>
    public int addIndexToCenter { get; private set; }

    private float ContentY
    {
        get => content.LocalPosition.Y * Picture.PixelsPerUnit;
        set => content.LocalPosition = content.LocalPosition with { Y = value / Picture.PixelsPerUnit };
    }

    public static void ClearRoot(SceneObject root)
    {
        foreach (var child in root.Children)
            child.Destroy();
    }

    /// <summary>Builds the rows, from a prefab with a <see cref="SpinnerElement"/>, over the next two frames.</summary>
    public void Setup(Template element, float min, float max, float step)
    {
        (_min, _max, _step) = (min, max, step);
        allElements = (int)((max - min) / step);
        StopRoutine(Build);
        StartRoutine(Build, element);
    }

    public SpinnerElement GetElement(int index) => elements[index];

    public int GetNumElementByIndex(int index) => (index + currentIndex) % (allElements + 1);

    public int GetValueByIndex(int index) =>
        reverse ? (int)_max - GetNumElementByIndex(index) * (int)_step : (int)_min + GetNumElementByIndex(index) * (int)_step;

    public void MoveContent(float offset) => ContentY += offset;

    private Routine Build(Template element)
    {
        inited = false;
        elements.Clear();
        ClearRoot(content);
        yield return Wait.Frame;

        var height = AddElement(element).height;
        var needElements = (int)MathF.Round(_scroll.Area.Height / height, MidpointRounding.ToEven) + added;
        while (elements.Count < needElements)
            AddElement(element);
        elSize = height * Picture.PixelsPerUnit;
        StackElements();
        yield return Wait.Frame;

        ContentY = elSize;
        addIndexToCenter = NearestElement();
        inited = true;
        onSetup?.Invoke(elements);
    }

    private SpinnerElement AddElement(Template template)
    {
        var element = template.Instantiate(content).Get<SpinnerElement>();
        element.Owner.Name = $"{elements.Count}";
        element.Owner.SetActive(true);
        elements.Add(element);
        return element;
    }

    private void StackElements()
    {
        for (var i = 0; i < elements.Count; i++)
            elements[i].Owner.LocalPosition = new Vector3(0, -(i + 0.5f) * elements[i].height, 0);
    }
}
