/*
 * Takes guest models from the pool for the waiting places and later moves the same models to the
 * table. SetWaitCustomerObjs must come first, because SetTableCustomerObjs only places models
 * already held and creates none. SetAnimation plays on the held models, whether they wait or sit,
 * and RemoveCustomers releases them.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The guests of one group: a pooled model for each, dressed in the colour of the group's table and animated together.</summary>
public sealed class CustomerGroupSet : Component
{
    private const float SeatedShrink = 0.03f;

    /// <summary>
    /// Has no gaps: a guest whose model could not be made is skipped, so an index here may differ
    /// from the guest's index in the customer list.
    /// </summary>
    private readonly List<CustomerModelPoolItem> _customerModels = [];

    /// <summary>Where each guest stands while the group waits, in the group's order.</summary>
    [SceneField]
    public List<SceneObject> waitPeople { get; set; } = [];

    /// <summary>The guests' places once seated; each follows a chair of the table.</summary>
    [SceneField]
    public List<SceneObject> tablePeople { get; set; } = [];

    public int ModelCount => _customerModels.Count;

    public static string GetSkinName(TABLE_COLOR color) => color switch
    {
        TABLE_COLOR.red => "red",
        TABLE_COLOR.green => "green",
        TABLE_COLOR.yellow => "yellow",
        _ => "normal",
    };

    public void SetWaitCustomerObjs(List<string> customerList, TABLE_COLOR color)
    {
        // The models of an earlier group are released first; otherwise they would stay in the list
        // beside the new ones.
        RemoveCustomers();
        string skin = GetSkinName(color);
        // Stops at the shorter list, so five guests and four places give at most four models.
        for (int i = 0; i < customerList.Count && i < waitPeople.Count; i++)
        {
            if (CustomerModelPool.Create(customerList[i]) is not { ModelObj: { } model } item)
            {
                continue;
            }

            model.SetParent(waitPeople[i], keepWorld: false);
            model.LocalPosition = Vector3.Zero;
            SetSkin(model, skin);
            _customerModels.Add(item);
        }
    }

    public void RemoveCustomers()
    {
        foreach (var model in _customerModels)
        {
            model.Release();
        }

        // Emptied so that a second call does not release the same models again.
        _customerModels.Clear();
    }

    public static void SetSkin(SceneObject obj, string skinName) => obj.GetComponent<SkeletonView>()?.Skeleton.PutOnSkin(skinName);

    public void SetTCustomerActive(bool active) => tablePeople.ForEach(spot => spot.Active = active);

    public void SetTableCustomerObjs(List<SceneObject> customerPoints)
    {
        // Every place is switched off first and only the used ones come back on: with four places
        // and two guests, the last two stay hidden.
        SetTCustomerActive(false);
        for (int i = 0; i < customerPoints.Count && i < _customerModels.Count && i < tablePeople.Count; i++)
        {
            var spot = tablePeople[i];
            spot.Active = true;
            spot.LocalPosition = Vector3.Zero;
            spot.Position = customerPoints[i].Position;
            spot.LocalScale = customerPoints[i].LocalScale;
            if (_customerModels[i].ModelObj is { } model)
            {
                model.SetParent(spot, keepWorld: false);
                model.LocalPosition = Vector3.Zero;
                // The spot has taken the chair's scale and is now the parent, so the two scales
                // multiply. The shrink takes 0.03 from each axis of the model's own scale.
                model.LocalScale = GameDef.CustomerInitScale - new Vector3(SeatedShrink);
            }
        }
    }

    /// <summary>Plays on every guest; the track of the longest animation tells when the whole group is done.</summary>
    public SkeletonTrack? SetAnimation(int id, string animationName, bool isLoop)
    {
        SkeletonTrack? longest = null;
        foreach (var item in _customerModels)
        {
            // A guest without a skeleton or without this animation goes on with what it was doing
            // and does not count for the longest track.
            if (item.ModelObj?.GetComponent<SkeletonView>() is not { } view || view.Asset?.FindAnimation(animationName) == null)
            {
                continue;
            }

            var track = view.Play(animationName, isLoop);
            // Of equal durations the first is kept: 1.0, 1.5 and 1.5 seconds return the second
            // guest's track. If no guest has the animation, the result is null.
            if (longest == null || track.Animation.Duration > longest.Animation.Duration)
            {
                longest = track;
            }
        }

        return longest;
    }
}
