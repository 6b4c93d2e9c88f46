namespace Tarko;

public interface ITickerListener
{
    /// <summary>Called about once a real second.</summary>
    void UpdateListener();

    /// <summary>The timer with this id has been removed.</summary>
    void RemoveListener(string id);
}
