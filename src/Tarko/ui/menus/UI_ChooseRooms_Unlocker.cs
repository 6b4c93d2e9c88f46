namespace Tarko;

/// <summary>A small panel for the chapter screen that comes and goes by its animator.</summary>
public sealed class UI_ChooseRooms_Unlocker : Component
{
    public required Animator inside;

    public bool isShowed { get; private set; }

    public void show()
    {
        if (isShowed)
            return;
        isShowed = true;
        inside.Owner.SetActive(true);
        inside.SetTrigger("ChooseRooms_Unlocker_Animation");
    }

    public void hide()
    {
        if (!isShowed)
            return;
        isShowed = false;
        inside.SetTrigger("ChooseRooms_Unlocker_Animation_out");
    }

    protected override void OnStart() => inside.Owner.SetActive(false);
}
