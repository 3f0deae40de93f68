using System.Reflection;
using System.Reflection.Metadata;

namespace Quillbrook.Engine;

/// <summary>
/// Finds the types that declare an interface by reading their assembly's metadata, which loads only those types: loading all
/// of a large assembly's types, as reflection does to list them, costs a start tens of milliseconds.
/// </summary>
public static class Implementations
{
    /// <summary>The concrete types of the interface's own assembly that name it among their interfaces.</summary>
    public static unsafe IEnumerable<Type> Of(Type contract)
    {
        var assembly = contract.Assembly;
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(contract));

        var metadata = new MetadataReader(blob, length);
        return [.. metadata.TypeDefinitions
            .Select(metadata.GetTypeDefinition)
            .Where(type => (type.Attributes & TypeAttributes.Abstract) == 0 && Declares(metadata, type, contract))
            .Select(type => assembly.GetType(FullName(metadata, type), throwOnError: true)!)];
    }

    private static bool Declares(MetadataReader metadata, TypeDefinition type, Type contract) =>
        type.GetInterfaceImplementations()
            .Select(handle => metadata.GetInterfaceImplementation(handle).Interface)
            .Any(named => named.Kind == HandleKind.TypeDefinition
                && FullName(metadata, metadata.GetTypeDefinition((TypeDefinitionHandle)named)) == contract.FullName);

    /// <summary>The name that reflection knows the type by, with a '+' before the name of a nested one.</summary>
    private static string FullName(MetadataReader metadata, TypeDefinition type)
    {
        var name = metadata.GetString(type.Name);
        return type.GetDeclaringType() is { IsNil: false } outer
            ? $"{FullName(metadata, metadata.GetTypeDefinition(outer))}+{name}"
            : type.Namespace.IsNil ? name : $"{metadata.GetString(type.Namespace)}.{name}";
    }
}
