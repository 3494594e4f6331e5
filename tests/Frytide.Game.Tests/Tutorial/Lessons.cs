namespace Frytide.Game.Tests.Tutorial;

/// <summary>The lessons that a level gives once each.</summary>
public static class Lessons
{
    /// <summary>As for a player who has seen every lesson of the kitchen: a level then plays without a pause for one.</summary>
    public static void MarkAllSeen()
    {
        foreach (var lesson in GuideProperty.ReadList())
        {
            DBGameRecord.Model.SetGuide(lesson.Key);
        }

        // The hold plate's lesson is kept with the machine.
        PlayerManager.Inst.DBUpgradeMapObj?.Model.SetGuide(GuideDataType.TYPE_NAME_HOLDINGPLATE, true);
    }
}
