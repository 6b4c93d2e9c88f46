namespace Tarko;

/// <summary>A panel that its owner shows and hides; the panel itself only asks to be closed.</summary>
public abstract class ClosablePanel<TPanel> : Component where TPanel : ClosablePanel<TPanel>
{
    public event Action<TPanel>? toClose_evnt;

    /// <summary>Set by the owner for as long as the panel is shown.</summary>
    public bool isEnabled { get; set; }

    public void close()
    {
        if (isEnabled)
            toClose_evnt?.Invoke((TPanel)this);
    }

    /// <summary>Brings a panel that has an animator of its own onto the screen.</summary>
    public void DropIn()
    {
        isEnabled = true;
        Owner.SetActive(true);
        Get<Animator>().SetTrigger("show");
    }

    public void Withdraw()
    {
        isEnabled = false;
        Get<Animator>().SetTrigger("hide");
    }
}
