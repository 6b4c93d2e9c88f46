namespace Tarko;

/// <summary>The lives on the win panel. As none is ever lost, it hides its offer of more.</summary>
public sealed class UI_LivePanelLevelComplete : UI_LevelLifePanel
{
    public TouchItem? _button;
    public Sprite? _babl;

    protected override void OnCreate()
    {
        base.OnCreate();
        _button?.Owner.SetActive(false);
        _babl?.Owner.SetActive(false);
    }
}
