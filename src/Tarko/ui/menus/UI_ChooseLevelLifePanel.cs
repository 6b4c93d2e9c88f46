namespace Tarko;

/// <summary>The lives. None is ever spent, so it shows the infinity sign, except beside a prize wheel.</summary>
public sealed class UI_ChooseLevelLifePanel : EventComponent
{
    public required TouchItem toRestoreLifeBtn;
    public required Label lifeText, timerText;
    public bool isNeedTimer = true;
    public bool isRoulette;

    protected override void OnStart()
    {
        if (isRoulette)
        {
            Listen(Free2PlayManager.RESTORE_LIFE_TO_DEFAULT, ShowCount);
            ShowCount(this);
            return;
        }
        lifeText.Owner.SetActive(false);
        toRestoreLifeBtn.Get<Sprite>().Show("btn_recovery_inactive");
        toRestoreLifeBtn.Enabled = toRestoreLifeBtn.Get<UI_Button>().Enabled = toRestoreLifeBtn.Get<TouchBox>().Enabled = false;
        Child("infinity").SetActive(true);
    }

    protected override void OnFrame()
    {
        if (isNeedTimer)
            timerText.Text = Free2PlayManager.instance.timeTimer;
    }

    private void ShowCount(object? sender) => lifeText.Text = $"x {SavesManager.getI.getLife()}";
}
