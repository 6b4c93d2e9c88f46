/*
 * Finds the current language in the list of codes and switches to the one after it whenever the
 * TouchItem raises Down.
 */
namespace Tarko;

/// <summary>Steps to the next language with each press.</summary>
public sealed class BaseUIButton : Component
{
    public void testCallback() => App.Log.Info("button callback");

    protected override void OnStart() => Get<TouchItem>().Down += NextLanguage;

    private static void NextLanguage()
    {
        var codes = App.Localization.Codes.ToList();
        // With three codes, index 2 gives (2 + 1) % 3 = 0, the first again; an unlisted language
        // gives -1 and also leads to the first.
        var next = codes[(codes.IndexOf(App.Localization.Current) + 1) % codes.Count];
        App.Log.Info(next);
        App.Localization.Change(next);
    }
}
