/*
 * Loops the practice animation, whose cues are turned into sounds, until the door event switches
 * him to a single shot and then a resting loop.
 */
namespace Tarko;

/// <summary>The archer practises against his own door. When it opens, his arrows fly on to the sheriff.</summary>
[Hears(DoorOpenedEvent)]
public sealed class LevelRobinHoodMeeting : StoryActor
{
    public const string DoorOpenedEvent = "Open_Door_Robin";

    private const float SecondsBeforeTalking = 0.5f;

    public override void configurate()
    {
        base.configurate();
        Loop("Robinhood2_statics");
        Listen(DoorOpenedEvent, OnDoorOpened);
    }

    protected override void OnCue(string cue)
    {
        var sound = cue switch
        {
            "snd_1" => "arrow_straw",
            "snd_2" => "arrow_door",
            "snd_3" => "RH_weapon",
            "snd_6" => "RH_shoots",
            _ => null,
        };
        // Cues outside the table give null and stay silent.
        if (sound is not null)
            PlaySound(sound);
    }

    private void OnDoorOpened(object? sender)
    {
        StopListening(DoorOpenedEvent, OnDoorOpened);
        PlayOnce("Robinhood2_drop_shot", then: () => Loop("Robinhood2_final_statics"));
        // The half second counts from the door's opening, not from the end of the shot.
        DelayPlaySound("RH_talks", SecondsBeforeTalking);
    }
}
