namespace Tarko;

/// <summary>
/// The item list of the outfits. Its one entry shows that the list outlasts a run: it is bought from the second on.
/// </summary>
public sealed class TarkoSuitsController
{
    private const string TestSuit = "testSuitId";

    private readonly ItemStorage suitsStorage = new("TarkoSuits");

    public void Init()
    {
        App.Log.Info(App.DataFolder);
        suitsStorage.LoadList<TarkoSuit>();
        if (suitsStorage.GetItemById(TestSuit) is TarkoSuit suit)
            suit.bought = true;
        else
            suitsStorage.AddItem(new TarkoSuit { id = TestSuit }, save: true);
        suitsStorage.SaveList();
    }
}

public sealed class TarkoSuit : Item
{
    public bool bought;
}
