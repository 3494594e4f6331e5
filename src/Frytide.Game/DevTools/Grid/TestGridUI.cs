namespace Frytide.Game.DevTools.Grid;

/// <summary>The building-grid test screen: six buttons, each of which makes a building to drag onto a grid.</summary>
public sealed class TestGridUI : Component
{
    private const int Buildings = 6;

    private readonly BuildingHandler _handler = new();

    protected override void OnStart()
    {
        var buttons = ((View_TestGrid)GetComponent<StagePanel>()!.View).buttons;
        foreach (int number in Enumerable.Range(1, Buildings))
            buttons.GetChild($"Create{number}")!.Clicked.Set(() => Create(BuildConfigProperty.Read($"Test{number}")!));
    }

    protected override void OnUpdate() => _handler.Update();

    private void Create(BuildConfigProperty row) => _handler.DoJob(BuildingHandler.CreateView(row), GridCollector.Get((GridType)row.Type));
}
