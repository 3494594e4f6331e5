using System.Reflection;

namespace Frytide.Testing;

/// <summary>Holds the one naming style of the tests: a sentence in PascalCase, so that a failure reads as what went wrong.</summary>
public class TestNames
{
    [Fact]
    public void EveryTestIsNamedAsASentenceInPascalCase()
    {
        var offenders = typeof(TestNames).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(FactAttribute)) && (method.Name.Contains('_') || !char.IsUpper(method.Name[0])))
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}")
            .ToList();
        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }
}
