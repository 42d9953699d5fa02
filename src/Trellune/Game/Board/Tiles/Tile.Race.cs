namespace Trellune.Game;

public abstract partial class Tile
{
    /// <summary>A race's opponents have had their turn at it.</summary>
    public bool pvpPress;

    protected virtual void PlayForOpponents() => PVPManager.Instance.CheckAI();

    /// <summary>The opponents play a tile as it comes within half a lane of the line, however long that frame took.</summary>
    private void CheckOpponentsTurn()
    {
        if (pvpPress || DistanceToLine >= Game.sliderWidth / 2)
            return;
        pvpPress = true;
        PlayForOpponents();
    }

    /// <summary>A race has no lives: the first miss puts the player out.</summary>
    private void MissInRace()
    {
        if (!View.SelfStatus.status)
            return;
        View.SelfStatus.status = false;
        StopOnMiss();
    }
}
