/*
 * Loads a machine's skeleton, plays its animations, changes its skins and tells where on screen
 * its bones are. AddSkeleton has to succeed before AddPartSkeleton, because a tap is placed beside
 * the main skeleton and takes its drawing order from it. Bones are looked up in the main skeleton
 * only, and the points measured for the overlay are kept until another skeleton is loaded. The
 * names of the worn skins are remembered as well, so that a change can take off the old skin and a
 * repeated request costs nothing. Without a skeleton, requests are ignored and points are zero.
 */
namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>Holds a machine's skeleton and those of up to two taps, and knows the bones that the overlay hangs on.</summary>
public sealed class CookwareArmature
{
    public const string foodName = "food";
    public const string clockName = "clock";
    public const string food1Name = "m1";
    public const string food2Name = "m2";
    public const string food3Name = "m3";

    private const string DefaultSkin = "default";

    private readonly List<Bone> _ingBones = [];
    /// <summary>
    /// Filled by GetEnginePoint and emptied by AddSkeleton, as its keys are bones of one particular
    /// skeleton.
    /// </summary>
    private readonly Dictionary<Bone, Vector3> mSlotWorldDic = [];
    /// <summary>
    /// The time scale that OnResume brings back after a pause; AddSkeleton sets it to 1.
    /// </summary>
    private float mCurrentAniSpeed;
    private string mCurrentMainSkinName = "";
    private string mCurrentSkinName01 = "";
    private string mCurrentSkinName02 = "";

    public List<string> mAnimatorNames { get; } = [];

    public string AnimationPath { get; private set; } = "";

    public SkeletonView? SkeAnimation { get; private set; }

    public SkeletonView? PartSkeAni01 { get; private set; }

    public SkeletonView? PartSkeAni02 { get; private set; }

    public Vector3 FoodEnginePoint => GetEnginePoint(FindBone(foodName));

    public Vector3 ClockEnginePoint => GetEnginePoint(FindBone(clockName));

    public Vector3 Food2EnginePoint => GetEnginePoint(FindBone(foodName + "1"));

    public Vector3 Clock2EnginePoint => GetEnginePoint(FindBone(clockName + "1"));

    /// <summary>
    /// Holds only the bones that exist, so a skeleton with m1 and m3 gives two points and the index
    /// does not tell the bone's number.
    /// </summary>
    public List<Vector3> IngsEnginePoint => _ingBones.ConvertAll(GetEnginePoint);

    /// <summary>
    /// Measured afresh at each call, unlike the food and clock points, so it follows the bone as it
    /// moves.
    /// </summary>
    public Vector3 TapEnginePoint => Measure(FindBone("tap"));

    public Vector3 Tap1EnginePoint => Measure(FindBone("tap1"));

    public static CookwareArmature Create() => new();

    /// <summary>
    /// Names with work, burn or broken in them loop whatever their length. Others loop only if they
    /// last longer than zero: a two-second idle does, a still pose or an unknown name does not.
    /// </summary>
    public static bool IsLoop(SkeletonView skeleton, string name) =>
        name.Contains("work") || name.Contains("burn") || name.Contains("broken") || skeleton.Asset?.FindAnimation(name)?.Duration > 0;

    public static void SetSkeAnimationSkin(SkeletonView? skeleton, string newSkinName, string oldSkinName)
    {
        if (skeleton == null || newSkinName.Length == 0)
        {
            return;
        }

        // The default skin lies beneath all others anyway.
        if (oldSkinName is not ("" or DefaultSkin))
        {
            // Skins are worn on top of one another, so the old one has to come off or its pictures
            // would remain wherever the new skin has none.
            skeleton.Skeleton.TakeOffSkin(oldSkinName);
        }

        skeleton.Skeleton.PutOnSkin(newSkinName);
        // Brings the current animation's pose back onto the slots after the change of skin.
        skeleton.Animator.Apply();
    }

    public bool Init() => true;

    /// <summary>The skeleton is in place when this returns. False if there is no such skeleton.</summary>
    public Task<bool> AddSkeleton(SceneObject sceneObject, string animationPath)
    {
        AnimationPath = animationPath;
        // A skeleton that is there already is kept, whatever the path, and only starts its first
        // animation again. To load another, call DestroyObject or ReSet before.
        if (SkeAnimation == null)
        {
            if ((SkeAnimation = Load(sceneObject, animationPath)) == null)
            {
                return Task.FromResult(false);
            }

            Log.Info(animationPath);
            SkeAnimation.SortingOrder = sceneObject.Parent is { } marker ? DisplayPosition.OrderAt(marker) : 0;
            // Bones and measured points belong to the skeleton before, so they are gathered anew;
            // FindBone already searches the new one, as SkeAnimation is set above.
            _ingBones.Clear();
            _ingBones.AddRange(new[] { food1Name, food2Name, food3Name }.Select(FindBone).OfType<Bone>());
            mSlotWorldDic.Clear();
            mAnimatorNames.Clear();
            mAnimatorNames.AddRange(SkeAnimation.Skeleton.Asset.Animations.Select(animation => animation.Name));
            // The new skeleton wears nothing yet, and an old name here would make ChangeSkin skip
            // a skin of the same name.
            mCurrentMainSkinName = "";
        }

        PlayFirst(SkeAnimation);
        mCurrentAniSpeed = 1;
        return Task.FromResult(true);
    }

    public void AddPartSkeleton(SceneObject sceneObject, string animationPath, Vector2 position, int partID)
    {
        // The object is moved beside the main skeleton even if the tap is then refused for its
        // number or for a missing skeleton.
        sceneObject.SetParent(SkeAnimation?.SceneObject.Parent, keepWorld: false);
        sceneObject.Position = new Vector3(position, 0);
        if (partID is not (1 or 2) || SkeAnimation == null || Load(sceneObject, animationPath) is not { } part)
        {
            return;
        }

        if (partID == 1)
        {
            (PartSkeAni01, mCurrentSkinName01) = (part, "");
        }
        else
        {
            (PartSkeAni02, mCurrentSkinName02) = (part, "");
        }

        // One step above the machine: at order 5 the tap is drawn at 6.
        part.SortingOrder = SkeAnimation.SortingOrder + 1;
        PlayFirst(part);
    }

    /// <summary>Leaves the animation alone if it is playing already.</summary>
    public void ChangeAnimation(string aniName, bool? isLoop = null)
    {
        if (SkeAnimation != null && aniName.Length > 0 && SkeAnimation.AnimationName != aniName)
        {
            SkeAnimation.Play(aniName, isLoop ?? IsLoop(SkeAnimation, aniName));
        }
    }

    public void ChangePartAnimation(string aniName, int partID) =>
        ChangePartAnimation(aniName, Part(partID) is { } part && IsLoop(part, aniName), partID);

    /// <summary>
    /// Does not check what is playing, unlike ChangeAnimation, and does nothing if that tap is
    /// missing.
    /// </summary>
    public void ChangePartAnimation(string aniName, bool isLoop, int partID) => Part(partID)?.Play(aniName, isLoop);

    public void SetMachineSkin(int skinid)
    {
        // Skin 0 is the default one. A skeleton with three skins accepts 0, 1 and 2, the last as
        // skin2; higher numbers, or no skeleton at all, change nothing.
        if (skinid < SkeAnimation?.Skeleton.Asset.Skins.Count)
        {
            ChangeSkin(SkeAnimation, skinid == 0 ? DefaultSkin : $"skin{skinid}", ref mCurrentMainSkinName);
        }
    }

    public void SetPartSkin(int skinid, int partID)
    {
        // Other numbers have to stop here, because the choice of the remembered name below would
        // treat them as the second tap.
        if (partID is 1 or 2)
        {
            ChangeSkin(Part(partID), $"skin{skinid}", ref partID == 1 ? ref mCurrentSkinName01 : ref mCurrentSkinName02);
        }
    }

    public void OnPause() => SetTimeScale(0);

    public void OnResume() => SetTimeScale(mCurrentAniSpeed);

    /// <summary>
    /// Ends with all three references empty, so that the next AddSkeleton loads from scratch.
    /// </summary>
    public void DestroyObject()
    {
        SkeAnimation?.SceneObject.Destroy();
        PartSkeAni01?.SceneObject.Destroy();
        PartSkeAni02?.SceneObject.Destroy();
        SkeAnimation = PartSkeAni01 = PartSkeAni02 = null;
    }

    /// <summary>
    /// Lets go of the main skeleton without destroying its object, and leaves the taps as they are.
    /// </summary>
    public void ReSet() => SkeAnimation = null;

    /// <summary>Where the bone was when first asked for, so that overlays do not follow the machine's wobble.</summary>
    public Vector3 GetEnginePoint(Bone? bone) =>
        bone == null ? Vector3.Zero : mSlotWorldDic.TryGetValue(bone, out var point) ? point : mSlotWorldDic[bone] = Measure(bone);

    /// <summary>Machines move at one pace, however fast they cook.</summary>
    public void SetSpeedScale(float speed) { }

    public void ChangeAnimationClipByName(string playStateName, int playtimes) { }

    public void UpdateLayoutItems() { }

    public void SetBoneVisible(int idx, bool visible, int displayIndex) { }

    public string GetStateName(int clipIdx) => "";

    public Vector2 GetSlotSize(int idx) => Vector2.Zero;

    public Vector3 GetSlotWorldPos() => Vector3.Zero;

    private static SkeletonView? Load(SceneObject owner, string animationPath) =>
        QFResManager.Inst.RestSkeletonDataAsset(animationPath) is { } asset ? SkeletonView.AddTo(owner, asset) : null;

    private static void ChangeSkin(SkeletonView? skeleton, string name, ref string current)
    {
        // The name is recorded even if there is no skeleton to wear it, which is why loading a
        // skeleton or a tap resets it to empty.
        if (name != current)
        {
            SetSkeAnimationSkin(skeleton, name, current);
            current = name;
        }
    }

    private void PlayFirst(SkeletonView skeleton)
    {
        // The names are those of the main skeleton, also when a tap is started; without any,
        // nothing is played.
        if (mAnimatorNames is [var first, ..])
        {
            skeleton.Play(first, IsLoop(skeleton, first));
        }
    }

    private void SetTimeScale(float scale)
    {
        SkeAnimation?.TimeScale = scale;
        PartSkeAni01?.TimeScale = scale;
        PartSkeAni02?.TimeScale = scale;
    }

    private SkeletonView? Part(int partID) => partID == 1 ? PartSkeAni01 : partID == 2 ? PartSkeAni02 : null;

    private Bone? FindBone(string name) => SkeAnimation?.Skeleton.FindBone(name);

    private Vector3 Measure(Bone? bone) => bone == null || SkeAnimation == null ? Vector3.Zero : SkeAnimation.BonePoint(bone);
}
