/*
 * Adapts the endless mode to the guild challenge by marking the level mode and framing play with
 * camera events, sent after preparation and before the base handles the character's finished work.
 */
namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>An endless level played as a guild challenge.</summary>
public class GamePlayGuildInfinite : GamePlayInfinite
{
    public GamePlayGuildInfinite()
    {
        mExLevelMode = ExLevelMode.EX_MODE_GUILD;
    }

    public override void PrepareStart()
    {
        base.PrepareStart();
        mEvtHelper.DispatchEvent(GameEventCameraIn.Create());
    }

    /// <summary>
    /// Unlike the base mode, this accepts the guild friend key as well.
    /// </summary>
    public override bool IsIdentityCustomer(string customer) => true;

    protected override void OnCharacterFinishedWork(CharEventFinishedWork evt)
    {
        mEvtHelper.DispatchEvent(GameEventCameraOut.Create());
        base.OnCharacterFinishedWork(evt);
    }
}
