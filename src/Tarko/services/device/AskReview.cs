namespace Tarko;

/// <summary>Looks at the chapter's review mark shortly after a scene starts. It asks for nothing itself.</summary>
public sealed class AskReview : Component
{
    private const int FirstChapter = 1;

    /// <summary>Seconds before the check.</summary>
    public float show_time = 0.8f;

    public void InvokeStart()
    {
        try
        {
            var chapter = Game.getI.currentChapter;
            if (chapter != FirstChapter && !SavesManager.getI.getOkReview())
                SavesManager.getI.getChapterReview($"chapter_{chapter}");
        }
        catch (Exception)
        {
            App.Log.Warning("Errror AskReview");
        }
    }

    public void ToAskReview() { }

    protected override void OnStart() => Invoke(InvokeStart, show_time);
}
