/*
 * Converts plain records to field maps and back by reflection. Of builds the shape of a type and
 * keeps it for later calls. ToMap reads each stored member through its getter, and Create runs a
 * constructor with arguments found in the map, then lets Fill set the members over the result.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Quillbrook.Protocol.Documents;

/// <summary>The stored members of a plain record: its public fields and settable properties, by their JSON names.</summary>
internal sealed class RecordShape
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, RecordShape> Known = new();

    private readonly Type type;
    private readonly ConstructorInfo? constructor;
    private readonly Member[] members;

    private RecordShape(Type type)
    {
        this.type = type;
        // The public constructor with the fewest parameters is used; a struct that declares none
        // leaves this null.
        constructor = type.GetConstructors().MinBy(each => each.GetParameters().Length);

        // Anonymous types have no setters, so the write test below would leave them with no
        // members at all.
        var anonymous = type.IsDefined(typeof(CompilerGeneratedAttribute));
        var fields = type.GetFields(Public).Where(IsStored)
            .Select(field => new Member(NameOf(field), field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Public)
            .Where(property => (anonymous || property.CanWrite) && property.GetIndexParameters() is [] && IsStored(property))
            .Select(property => new Member(NameOf(property), property.PropertyType, property.GetValue, property.SetValue));
        members = [.. fields, .. properties];
    }

    /// <summary>
    /// Threads that race here may build a shape twice, but they all get the one that was kept.
    /// </summary>
    public static RecordShape Of(Type type) => Known.GetOrAdd(type, each => new RecordShape(each));

    public DocMap ToMap(object record, ListForm lists)
    {
        var map = new DocMap();
        foreach (var member in members)
            map.Put(member.Name, DocValue.From(member.Get(record), lists));
        return map;
    }

    public object Create(DocMap map)
    {
        // Without a constructor the instance starts zeroed. A struct stays boxed as an object, so
        // the setters change this very copy.
        var record = constructor?.Invoke([.. constructor.GetParameters().Select(parameter => ArgumentFor(parameter, map))])
            ?? RuntimeHelpers.GetUninitializedObject(type);
        Fill(record, map);
        return record;
    }

    private void Fill(object record, DocMap map)
    {
        foreach (var member in members)
        {
            // A null result is skipped, so the member keeps what the constructor gave it.
            if (DocValue.To(ValueFor(member.Name, map), member.Type) is { } value)
                member.Set(record, value);
        }
    }

    /// <summary>
    /// Looks up the parameter's own name, not a JSON name, so a renamed member gets its value later
    /// in Fill. With nothing found, the declared default comes first, then "" for a string; a null
    /// passed for a value type becomes its zero value.
    /// </summary>
    private static object? ArgumentFor(ParameterInfo parameter, DocMap map) =>
        DocValue.To(ValueFor(parameter.Name ?? "", map), parameter.ParameterType)
        ?? (parameter.HasDefaultValue ? parameter.DefaultValue : parameter.ParameterType == typeof(string) ? "" : null);

    // A member in ordinary C# casing also reads the camel-case key.
    private static object? ValueFor(string name, DocMap map) =>
        map[name] ?? (name is [>= 'A' and <= 'Z', _, ..] ? map[char.ToLowerInvariant(name[0]) + name[1..]] : null);

    /// <summary>
    /// A bare JsonIgnore means Always and drops the member; one with another condition still stores
    /// it.
    /// </summary>
    private static bool IsStored(MemberInfo member) =>
        member.GetCustomAttribute<JsonIgnoreAttribute>() is not { Condition: JsonIgnoreCondition.Always };

    private static string NameOf(MemberInfo member) =>
        member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    private sealed record Member(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set);
}
