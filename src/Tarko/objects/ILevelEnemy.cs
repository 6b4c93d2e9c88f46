namespace Tarko;

/// <summary>An enemy that catches the hero. The delay is the seconds from the level's failure to its restart.</summary>
public interface ILevelEnemy
{
    float getDelayForLevelFail();

    void setDelayForLevelFail(float value);
}
