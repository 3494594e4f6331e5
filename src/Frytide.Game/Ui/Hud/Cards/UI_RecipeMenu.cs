/*
 * Lists the level's dishes as rows of up to three numbered steps. OnEnable rebuilds the list from
 * the pool and passes each readable dish to Fill, which sets the row's picture and name and hands
 * each step to SetStepContent. Fill and SetStepContent are static and touch only the views they
 * are given, so UI_GamingUIRK can use Fill for its own card.
 */
namespace Frytide.Game.Ui.Hud.Cards;

/// <summary>The recipe book: how each dish of the level is made.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, Pool = true)]
public sealed class UI_RecipeMenu : UIBase<View_RecipeMenu>
{
    private const int MostSteps = 3;
    private const float MachineSize = 145;
    private const float DishSize = 130;

    private static QFResManager Pictures => QFResManager.Inst;

    /// <summary>
    /// Draws one step: its number, its result, its ingredients, and a middle picture that is the
    /// machine, the lone ingredient or the result. The number is shown as given, so callers count
    /// from 1.
    /// </summary>
    public static void SetStepContent(View_stepItem stepView, CookingStep stepData, int idx)
    {
        UiTexture? result = FoodPicture(stepData.food);
        bool hasMachine = stepData.cookwareType != "";
        stepView.Text = HudArt.Number(idx);
        stepView.cookware.Visible = true;
        stepView.food.Sprite = result;
        stepView.NeedIngredients.SelectedPage = hasMachine && stepData.ingredients.Count > 0 ? "TRUE" : "FALSE";
        // One ingredient and no machine: the ingredient itself goes in the middle at 145, and the
        // slots are not filled. If it has no row or no texture name, the step's result takes its
        // place at 130.
        if (!hasMachine && stepData.ingredients is [var only])
        {
            string texture = IngredientDataManager.GetInstance().GetIngredient(only)?.textureName ?? "";
            ShowInMiddle(stepView, texture == "" ? result : Pictures.GetUiTexture(texture), texture == "" ? DishSize : MachineSize);
            return;
        }

        UiLoader[] slots = [stepView.ing1, stepView.ing2, stepView.ing3];
        // Ingredients past the third are not drawn: five give a count of 3 and page "3".
        int count = Math.Min(slots.Length, stepData.ingredients.Count);
        stepView.c1.SelectedPage = HudArt.Number(count);
        for (int i = 0; i < count; i++)
        {
            string key = stepData.ingredients[i];
            // A key with no ingredient row is tried as a dish, so a step can use what an earlier
            // one made; if that fails too, the slot's picture is null.
            slots[i].Sprite = IngredientDataManager.GetInstance().GetIngredient(key) is { } row
                ? HudArt.IngredientPicture(row)
                : FoodPicture(key);
        }

        ShowInMiddle(stepView, hasMachine ? HudArt.CookwarePicture(stepData.cookwareType) : result, hasMachine ? MachineSize : DishSize);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.bg.Clicked.Set(CloseMySelf);
        View.back.Clicked.Set(CloseMySelf);
        View.back.Text = Localization_UIProperty.Text("UI_TapContinue");
        // The window is pooled, so the rows of the last showing go back before new ones are taken.
        View.list.RemoveChildrenToPool();
        foreach (string key in PlayerLevelManager.Inst.FoodList)
        {
            // Skips the any-food key, and dishes whose data can't be read.
            if (key != FoodDataManager.AnyFoodKey && FoodProperty.Read(key) is { } food)
            {
                Fill((View_RecipeItem)View.list.AddItemFromPool(), food);
            }
        }

        View.list.ScrollToView(0);
    }

    /// <summary>One dish's row: its picture and name, then each of its steps.</summary>
    internal static void Fill(View_RecipeItem item, FoodProperty food)
    {
        View_stepItem[] steps = [item.step1, item.step2, item.step3];
        // A dish with more than three steps shows its first three, and c1 gets the page named
        // after that count.
        int count = Math.Min(MostSteps, food.cooking_step_list.Count);
        item.Icon.Sprite = Pictures.GetFoodUiTexture(food);
        item.Name.Text = KitchenLocalizationProperty.Text(food.dis_name_key);
        item.c1.SelectedPage = HudArt.Number(count);
        for (int i = 0; i < count; i++)
        {
            SetStepContent(steps[i], food.cooking_step_list[i], i + 1);
        }
    }

    private static void ShowInMiddle(View_stepItem stepView, UiTexture? picture, float size)
    {
        stepView.cookware.Sprite = picture;
        stepView.cookware.Size = new Vector2(size);
    }

    private static UiTexture? FoodPicture(string key) => FoodProperty.Read(key) is { } food ? Pictures.GetFoodUiTexture(food) : null;
}
