/*
 * Stages the podium, with its three stands, name plates and particles. RefreshCharacters blanks
 * the stands and then dresses them side by side, after which Celebrate can swap the idle
 * animations for cheering ones. Stands and plates pair up by position with _frontItemArray, which
 * InitListContent must have filled first.
 */
namespace Frytide.Game.Ui.Level.Ranking;

public sealed partial class UI_RankingList
{
    private const float ChefScale = 75;
    private const string action_handclap = "succeed5";
    private const string action_jump = "succeed2";
    private const string action_jump_clap = "succeed6";
    private const string ParticleFolder = "group_common/particles/ranking/background/";

    private static readonly string[] _idleActions = ["hello", "idle"];

    private readonly List<SceneObject> _particlesList = [];

    private View_Role[] Stands => [View.role1, View.role2, View.role3];

    private UiText[] NamePlates => [View.name_1, View.name_2, View.name_3];

    public void PlayParticles(bool show)
    {
        // Stopping leaves the instances in _particlesList; the next show or OnHide releases them.
        if (!show)
        {
            _particlesList.ForEach(particles => particles.GetComponent<ParticleEmitter>()?.Stop());
            return;
        }

        ReleaseParticles();
        StartParticles(View.parHolder1, "confetti_01");
        StartParticles(View.parHolder2, "firework_rank");
    }

    private static SkeletonPlayer? PlayerOn(View_Role stand) => stand.holder.Held?.GetComponent<SkeletonPlayer>();

    /// <summary>
    /// Passes itself as the completion callback, so a new action is drawn whenever one completes.
    /// </summary>
    private static void Idle(SkeletonPlayer chef) => chef.PlayAnim(_idleActions[Rng.Range(0, _idleActions.Length)], true, onComplete: Idle);

    private void StartParticles(UiShape holder, string name)
    {
        if (globalResLoader.Instantiate(ParticleFolder + name) is { } particles)
        {
            holder.Hold(particles);
            particles.GetComponent<ParticleEmitter>()?.Play();
            _particlesList.Add(particles);
        }
    }

    private void ReleaseParticles()
    {
        _particlesList.ForEach(globalResLoader.ReleaseInstance);
        _particlesList.Clear();
    }

    private void ClearPodium()
    {
        // Zip ends with the shortest sequence, so with two chefs the third stand is left
        // untouched.
        foreach (var (stand, plate, chef) in Stands.Zip(NamePlates, _frontItemArray))
        {
            plate.Text = chef.name;
            stand.loading.Visible = true;
            stand.holder.Visible = false;
        }
    }

    private Task RefreshCharacters()
    {
        ClearPodium();
        return Task.WhenAll(Stands.Zip(_frontItemArray, ShowOnStand));
    }

    private async Task ShowOnStand(View_Role stand, RankingItemInfo chef)
    {
        // The player's own entry has index -1 and no place in _players, so self is tested before
        // the lookup.
        var look = chef.self ? CharConfig.Instance : _players[chef.index].Appearance;
        await PanelCharacter.Dress(stand, look, ChefScale, chef.self ? globalResLoader : ViewResLoader);
        if (PlayerOn(stand) is { } player)
        {
            Idle(player);
        }
    }

    private void Celebrate()
    {
        // Needs dressed stands, so Climb awaits RefreshCharacters first; an empty stand is
        // skipped.
        PlayerOn(View.role1)?.PlayAnim(action_jump, false, onComplete: winner => winner.PlayAnim(action_jump_clap, true));
        PlayerOn(View.role2)?.PlayAnim(action_handclap, true);
        PlayerOn(View.role3)?.PlayAnim(action_handclap, true);
        PlayParticles(true);
    }
}
