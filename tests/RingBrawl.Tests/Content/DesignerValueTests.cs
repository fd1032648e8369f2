using System.Reflection;
using System.Runtime.CompilerServices;
using RingBrawl.Combat;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Content;

/// <summary>
/// The content sets designer values through each component's properties, and the compiler refuses a component
/// made without a value marked required. This walks the game's components for the values that must be marked:
/// a designer field that holds an object the component cannot do without (not nullable) and that a new
/// component leaves empty would otherwise only fail once the bout runs.
/// </summary>
public sealed class DesignerValueTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_designer_value_a_component_cannot_do_without_is_required_where_it_is_added()
    {
        var nullability = new NullabilityInfoContext();
        var unmarked = new List<string>();
        var required = 0;
        foreach (var type in typeof(Fighter).Assembly.GetTypes().Where(static type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters))
        {
            var fresh = RuntimeHelpers.GetUninitializedObject(type);
            type.GetConstructor(Type.EmptyTypes)?.Invoke(fresh, null);
            for (var declaring = type; declaring != typeof(Component); declaring = declaring.BaseType!)
            {
                foreach (var field in declaring.GetFields(Declared).Where(static field => field.Name.StartsWith('_') && !field.FieldType.IsValueType))
                {
                    var view = type.GetProperty(char.ToUpperInvariant(field.Name[1]) + field.Name[2..]);
                    if (view?.SetMethod is null || field.GetValue(fresh) is not null
                        || nullability.Create(field).WriteState != NullabilityState.NotNull)
                    {
                        continue;
                    }

                    if (view.IsDefined(typeof(RequiredMemberAttribute)))
                    {
                        required++;
                    }
                    else
                    {
                        unmarked.Add($"{type.Name}.{view.Name}");
                    }
                }
            }
        }

        Assert.Empty(unmarked);
        Assert.True(required > 10, $"only {required} required values found: the walk missed the components");
    }
}
