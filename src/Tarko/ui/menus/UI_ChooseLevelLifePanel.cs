namespace Tarko;

/// <summary>
/// The lives. None is ever spent, so it shows the infinity sign, beside a prize wheel as well: a count there would tell of
/// a limit that no other screen knows. Only beside a wheel does the restore button stay as the scene has it.
/// </summary>
public sealed class UI_ChooseLevelLifePanel : Component
{
    public required TouchItem toRestoreLifeBtn;
    public required Label lifeText, timerText;
    public bool isNeedTimer = true;
    public bool isRoulette;

    protected override void OnStart()
    {
        lifeText.Owner.SetActive(false);
        Child("infinity").SetActive(true);
        if (isRoulette)
            return;
        toRestoreLifeBtn.Get<Sprite>().Show("btn_recovery_inactive");
        toRestoreLifeBtn.Enabled = toRestoreLifeBtn.Get<UI_Button>().Enabled = toRestoreLifeBtn.Get<TouchBox>().Enabled = false;
    }

    protected override void OnFrame()
    {
        if (isNeedTimer)
            timerText.Text = Free2PlayManager.instance.timeTimer;
    }
}
