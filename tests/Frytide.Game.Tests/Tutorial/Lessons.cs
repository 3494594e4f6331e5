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

        // The lessons of the hold plate and of each dish are kept with the item.
        if (PlayerManager.Inst.DBUpgradeMapObj?.Model is { } upgrades)
        {
            upgrades.SetGuide(GuideDataType.TYPE_NAME_HOLDINGPLATE, true);
            FoodProperty.ReadList().ForEach(food => upgrades.SetGuide(food.Key, true));
        }
    }
}
