using System.Reflection;

namespace Tamsel.Game.Tests.Core;

public class LayeringTests
{
    // The record and the save manager are core: they may not name the house's types, or the two
    // folders depend on each other again (the food types the record keeps live in core for this).
    [Fact]
    public void TheRecordAndTheSaveManagerNameNoHouseType()
    {
        var core = typeof(Save.Data.PlayerData).Assembly.GetTypes()
            .Where(t => t.Namespace is "Save.Data" or "Save.Manager");
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var faults = new List<string>();
        foreach (var t in core)
        {
            var named = t.GetFields(All).Select(f => (f.Name, f.FieldType))
                .Concat(t.GetProperties(All).Select(p => (p.Name, p.PropertyType)))
                .Concat(t.GetMethods(All).SelectMany(m => m.GetParameters().Select(p => (m.Name, p.ParameterType)).Append((m.Name, m.ReturnType))));
            foreach (var (member, type) in named)
                if (Unwrap(type).Any(u => u.Namespace?.StartsWith("Tamsel.House", StringComparison.Ordinal) == true))
                    faults.Add($"{t.Name}.{member}: {type.Name}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<Type> Unwrap(Type t)
    {
        if (t.HasElementType) return Unwrap(t.GetElementType()!);
        if (t.IsGenericType) return t.GetGenericArguments().SelectMany(Unwrap).Append(t.GetGenericTypeDefinition());
        return [t];
    }
}
