namespace Frytide.Game.Ui.Level.Win;

/// <summary>Lets off a firework at one of a view's spots "p1" to "p5" twice a second, each spot once in a round.</summary>
public sealed class WinFireworks
{
    private const string Template = "group_common/particles/celebrate_scrap/celebrate_firework";
    private const int SpotCount = 5;
    private const float Interval = 0.5f;
    private const float BurstScale = 140;

    private readonly List<UiShape> _winParticleView = [];
    private readonly List<UiShape> _flowerIdList = [];
    private float _playInterTime;

    public void Start(UiComponent view, IResLoader loader)
    {
        Stop();
        for (var number = 1; number <= SpotCount; number++)
        {
            if (view.GetChild($"p{number}") is { } spot && loader.Instantiate(Template) is { } firework)
            {
                var holder = view.AddChild(new UiShape { Position = spot.Position, Touchable = false });
                holder.Hold(firework);
                firework.LocalScale = new Vector3(BurstScale);
                firework.GetComponent<ParticleEmitter>()?.Stop();
                _winParticleView.Add(holder);
            }
        }
    }

    public void Update()
    {
        _playInterTime += Time.UnscaledDelta;
        if (_playInterTime < Interval || _winParticleView.Count == 0)
        {
            return;
        }

        if (_flowerIdList.Count == 0)
        {
            _flowerIdList.AddRange(_winParticleView);
        }

        var index = Rng.Range(0, _flowerIdList.Count);
        _flowerIdList[index].Held?.GetComponent<ParticleEmitter>()?.Play();
        _flowerIdList.RemoveAt(index);
        _playInterTime = 0;
    }

    public void Stop()
    {
        _winParticleView.ForEach(holder => holder.Dispose());
        _winParticleView.Clear();
        _flowerIdList.Clear();
    }
}
