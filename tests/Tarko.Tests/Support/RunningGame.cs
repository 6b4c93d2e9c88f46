namespace Tarko.Tests;

/// <summary>What a test sees and hears of the game on its thread. Every test file imports these.</summary>
public static class RunningGame
{
    public static TarkoController Hero => TarkoController.Current;

    public static Vector2 HeroPlace => Hero.Owner.Position.XY;

    /// <summary>The sound events fired so far.</summary>
    public static IReadOnlyCollection<string> Sounds => App.Shared<AudioHistory>().Fired;

    public static int TimesHeard(string sound) => Sounds.Count(name => name == sound);

    public static bool Shows(string name) => App.Scenes.Find(name) is not null;

    public static string TextOf(string name) => App.Scenes.Get(name).Get<Label>().Text;

    public static string PictureOf(string name) => App.Scenes.Get(name).Get<Sprite>().PictureName;

    public static SkeletonAnimation GraphicsOf(string name) => App.Scenes.Get(name).Get<SkeletonAnimation>("graphics");

    public static string AnimationOf(string name) => GraphicsOf(name).Animation;

    public static void Post(string name) => NotificationCenter.getI.postNotification(name);

    /// <summary>A list that fills with every event delivered from now on.</summary>
    public static List<string> RecordEvents()
    {
        var events = new List<string>();
        NotificationCenter.getI.Delivering += events.Add;
        return events;
    }
}
