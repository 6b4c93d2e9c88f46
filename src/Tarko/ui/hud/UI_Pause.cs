/*
 * Shows the level number at each opening and keeps two sound switches in step with the saves. The
 * switches get their faces from the saved values at the start; a tap then inverts the saved value,
 * changes the face and stores the result. The wardrobe button goes through the level's root, so
 * its curtain and its guard apply here too.
 */
namespace Tarko;

/// <summary>The pause window's level number, sound switches and way to the wardrobe. <see cref="Level"/> opens and closes it.</summary>
public sealed class UI_Pause : Component
{
    public required Label levelNumTxt;
    public required TouchItem shopButton;
    public required TouchItem musicButton;
    public required TouchItem soundsButton;

    private static SavesManager Saves => SavesManager.getI;

    public void switchMusic()
    {
        var on = !Saves.getMusic();
        App.Log.Info(on.ToString());
        ShowSwitch(musicButton, "btn_music", on);
        // Without a music object only the controller call is skipped; the face and the saved
        // setting still change.
        if (AudioObjects.Music is not null)
            GameMusicController_new.GetI.switchMusicState(on);
        else
            App.Log.Info("Нет PlaylistController из Главного Меню");
        Saves.setMusic(on);
    }

    public void switchSounds()
    {
        var on = !Saves.getSounds();
        App.Log.Info(on.ToString());
        ShowSwitch(soundsButton, "btn_sound", on);
        Saves.setSounds(on);
    }

    public void showShop()
    {
        // Without a level root above it no shop opens, but the two values below are set all the
        // same.
        Owner.FindInParents<UI_Level>()?.toShop();
        UI_NewRoulette.RoulletteEventName = "Wardrobe";
        Game.lastSceneForRoulette = App.Scenes.Name;
    }

    protected override void OnEnable() => levelNumTxt.Text = $"{Game.getI.currentChapter}-{Game.getI.currentLevel}";

    protected override void OnStart()
    {
        shopButton.Up += showShop;
        musicButton.Up += switchMusic;
        soundsButton.Up += switchSounds;
        App.Log.Info("update graphics mus/sfx");
        ShowSwitch(musicButton, "btn_music", Saves.getMusic());
        ShowSwitch(soundsButton, "btn_sound", Saves.getSounds());
        musicButton.Owner.Add<FixColliderAfterScale>();
        soundsButton.Owner.Add<FixColliderAfterScale>();
    }

    /// <summary>
    /// The face name is the stem plus the state: "btn_music" with true gives "btn_music_on".
    /// </summary>
    private static void ShowSwitch(TouchItem button, string stem, bool on) =>
        button.Get<UI_Button>().ChangeFaces(stem + (on ? "_on" : "_off"));
}
