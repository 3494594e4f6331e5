using Frytide.Tools.Drawing;

namespace Frytide.Tools.Check;

/// <summary>Builds every item of every UI package, and looks up every text key that they name.</summary>
public sealed class UiCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        Dictionary<string, string> texts = [];
        context.Try("texts", () => texts = EnglishTexts.Load());
        foreach (string address in UiPackage.AllAddresses)
        {
            // One mistake in a kit component shows in every package that uses it; under one label it is listed once.
            context.Try("UI", () => UiPackage.Add(address).Check(texts.ContainsKey));
        }
    }
}
