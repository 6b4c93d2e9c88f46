/*
 * Runs an age wheel whose focused row is the answer. OnEnable subscribes to the wheel and has it
 * built; the wheel then reports back through onSetup, onSwap and onValueChange. Each change of
 * focus updates age, and CheckOkButton opens or shuts the OK button to match. Ok stores the age
 * and closes the window.
 */
namespace Tarko;

/// <summary>Asks for the player's age on a wheel. A child's answer switches all three data restrictions on.</summary>
public sealed class AgeGate_CanvasWindow : Win_Basic
{
    private const int NoAge = 0;
    private const int OldestChild = 12;

    /// <summary>Where the first press of an arrow takes the wheel.</summary>
    private const int SuggestedAge = 27;

    private const float HintAfterSeconds = 3;
    private const float NudgePixels = 10;
    private const float ArrowPixelsPerSecond = 400;
    private const float DisabledLabelAlpha = 0.5f;

    public required SpinnerMagnet spinner;
    public required Template spinnerTextPrefab;
    public required UI_Button okButton;
    public required Opacity okButtonText;
    public required List<ArrowAnimation> arrowAnimations;

    /// <summary>Shown until the first press of an arrow.</summary>
    public required SceneObject firstSign;

    public int minAge;
    public int maxAge = 99;

    private bool okButtonDisabled = true;
    private bool firstClick;
    private int currentArrow;

    public int age { get; private set; }

    public static string ConvertValue(int value) => value == NoAge ? "--" : $"{value}";

    public override void Show(Action? onComplete)
    {
        onWindowMotorShown?.Invoke();
        Reveal(scale: 1);
        onComplete?.Invoke();
    }

    /// <summary>
    /// The first press of either arrow jumps to SuggestedAge; later ones scroll a single row.
    /// </summary>
    public void SpinnerUp() => StepWheel(-1);

    public void SpinnerDown()
    {
        // Must be tested before StepWheel, which sets firstClick.
        if (!firstClick)
            spinner.MoveContent(NudgePixels);
        StepWheel(1);
    }

    public void SetSpinnerValue(int value)
    {
        // Works back from the centre row to the first one. With minAge 0 and centre row 3, value
        // 27 puts index 24 first; on a reversed wheel up to 99 it is 99 - 27 - 3 = 69.
        SetFirstIndex((spinner.reverse ? maxAge - value : value) - minAge - spinner.addIndexToCenter);
        for (var i = 0; i < spinner.scrollElements; i++)
            WriteLabel(i);
        // The same row may stay in focus with a new value, so the wheel is made to report it
        // again.
        spinner.UpdateOnFocused();
    }

    public void CheckOkButton()
    {
        if (age != NoAge)
        {
            // An age reached by dragging also counts as the first click, so an arrow then steps
            // from it instead of jumping to SuggestedAge.
            firstClick = true;
            if (okButtonDisabled)
                spinner.TurnMagnet(true);
        }
        okButtonDisabled = age == NoAge;
        okButton.Get<TouchItem>().Enabled = okButton.isEnabled = !okButtonDisabled;
        okButtonText.Alpha = okButtonDisabled ? DisabledLabelAlpha : 1;
    }

    public void Ok()
    {
        App.Log.Info($"Age set to {age}");
        var saves = SavesManager.getI;
        saves.user_age = age;
        // 12 sets the restrictions; 13 leaves the flags as they were and does not clear them.
        if (age <= OldestChild)
            saves.restrict_analytic = saves.restrict_ads = saves.restrict_push = true;
        CloseButton();
    }

    protected override void OnEnable()
    {
        spinner.onSetup += SpinnerOnSetup;
        spinner.onSwap += OnSwap;
        spinner.onValueChange += OnValueChange;
        spinner.Setup(spinnerTextPrefab, minAge, maxAge, step: 1);
        CheckOkButton();
        Invoke(AnimateArrow, HintAfterSeconds);
    }

    protected override void OnDisable()
    {
        spinner.onSetup -= SpinnerOnSetup;
        spinner.onSwap -= OnSwap;
        spinner.onValueChange -= OnValueChange;
        CancelInvoke(AnimateArrow);
    }

    private void SpinnerOnSetup(IReadOnlyList<SpinnerElement> elements)
    {
        spinner.onSetup -= SpinnerOnSetup;
        SetSpinnerValue(NoAge);
        spinner.MoveContent(NudgePixels);
        spinner.onDrag += OnFirstDrag;
    }

    /// <summary>
    /// The wheel moves only while its magnet is on, so without this the first drag would have no
    /// effect.
    /// </summary>
    private void OnFirstDrag()
    {
        spinner.onDrag -= OnFirstDrag;
        spinner.TurnMagnet(true);
    }

    private void OnSwap(int direction, SpinnerElement element)
    {
        // The wheel has already reordered its rows. The index must change before the label is
        // written, since the label's value is computed from it.
        SetFirstIndex(spinner.currentIndex + direction);
        WriteLabel(direction < 0 ? 0 : spinner.scrollElements - 1);
    }

    private void OnValueChange(int index)
    {
        age = spinner.GetValueByIndex(index);
        CheckOkButton();
    }

    private void StepWheel(int direction)
    {
        if (firstClick)
        {
            spinner.AutoScroll(direction, ArrowPixelsPerSecond, steps: 1);
            CheckOkButton();
            return;
        }
        CheckOkButton();
        firstClick = true;
        firstSign.SetActive(false);
        SetSpinnerValue(SuggestedAge);
        // OK is not opened here: the focus report requested by SetSpinnerValue reaches
        // CheckOkButton, which also turns the magnet on.
        age = SuggestedAge;
    }

    private void AnimateArrow()
    {
        // Checked before each arrow's turn, so the chain of hints ends once an age is chosen.
        if (!okButtonDisabled)
            return;
        arrowAnimations[currentArrow].Animate(() =>
        {
            currentArrow = (currentArrow + 1) % arrowAnimations.Count;
            AnimateArrow();
        });
    }

    private void SetFirstIndex(int index)
    {
        var count = spinner.allElements + 1;
        // Wraps around either end: with 100 values, -3 becomes 97 and 100 becomes 0.
        spinner.currentIndex = (index + count) % count;
    }

    private void WriteLabel(int index) => spinner.GetElement(index).label.Text = ConvertValue(spinner.GetValueByIndex(index));
}
