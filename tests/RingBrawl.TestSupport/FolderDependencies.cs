/*
 * Turns an assembly's metadata and IL into a graph of folder uses and reports the cycles in it. Of
 * walks the types, collects what each one uses through TypesUsedBy and keeps the uses that cross
 * from one folder to another. For method bodies, AddCode steps through the IL and AddMember
 * resolves the tokens it finds; all types end up in Add, which breaks them down into their parts.
 * CycleReport feeds the graph to Cycles and TwoWayCycles, which need only the dictionary and so
 * also work on one made by hand. The only shared state is the opcode table, filled once.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace RingBrawl.TestSupport;

/// <summary>
/// Which folders of an assembly use which: a folder is the first namespace segment below the assembly's root
/// namespace, and a use is any type of another folder in a type's signatures or in its methods' code
/// (fields, properties, parameters, bases, and every type, field and method its IL names). Reading the
/// compiled code rather than the sources sees what the compiler resolved, not what a using line promises.
/// </summary>
public static class FolderDependencies
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a use is charged to
    /// the folder where it is written.
    /// </summary>
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: FE 01 is 0xFE01,
    /// or -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Every use of one folder by another, with one type that shows it, keyed by (user, used).</summary>
    public static IReadOnlyDictionary<(string From, string To), string> Of(Assembly assembly, string rootNamespace)
    {
        var uses = new Dictionary<(string, string), string>();
        foreach (var type in assembly.GetTypes())
        {
            // Types outside the root namespace, or directly in it, belong to no folder and are
            // left out as users; the check below leaves them out as used types.
            if (FolderOf(type, assembly, rootNamespace) is not { } from)
            {
                continue;
            }

            foreach (var used in TypesUsedBy(type))
            {
                if (FolderOf(used, assembly, rootNamespace) is { } to && to != from)
                {
                    // Keeps the first example for each pair; later ones are dropped, as one is
                    // enough to show the use.
                    uses.TryAdd((from, to), $"{type.FullName} uses {used.FullName}");
                }
            }
        }

        return uses;
    }

    /// <summary>
    /// What a failing layer test says: every cycle of the assembly's folders, then the pairs that use each other
    /// with the types that show it; empty when the folders form layers.
    /// </summary>
    public static IReadOnlyList<string> CycleReport(Assembly assembly, string rootNamespace)
    {
        var uses = Of(assembly, rootNamespace);
        var cycles = Cycles(uses);
        // A cycle of three folders may hold no pair that uses each other; then only its group line
        // appears.
        return cycles.Count == 0 ? [] : [.. cycles, .. TwoWayCycles(uses)];
    }

    /// <summary>The pairs of folders that use each other, each with what shows both directions.</summary>
    public static IReadOnlyList<string> TwoWayCycles(IReadOnlyDictionary<(string From, string To), string> uses) =>
        uses.Keys
            .Where(edge => string.CompareOrdinal(edge.From, edge.To) < 0 && uses.ContainsKey((edge.To, edge.From)))
            .OrderBy(edge => edge.From, StringComparer.Ordinal)
            .ThenBy(edge => edge.To, StringComparer.Ordinal)
            .Select(edge => $"{edge.From} <-> {edge.To}: {uses[edge]}; {uses[(edge.To, edge.From)]}")
            .ToList();

    /// <summary>Every cycle, however long: the folders that can reach each other, one group per line.</summary>
    public static IReadOnlyList<string> Cycles(IReadOnlyDictionary<(string From, string To), string> uses)
    {
        var folders = uses.Keys.SelectMany(edge => new[] { edge.From, edge.To }).Distinct().Order(StringComparer.Ordinal).ToList();
        // Computed once per folder, because the grouping below asks for reachability in both
        // directions.
        var reach = folders.ToDictionary(folder => folder, folder => Reachable(folder, uses));
        var groups = new List<string>();
        var placed = new HashSet<string>();
        foreach (var folder in folders)
        {
            if (placed.Contains(folder))
            {
                continue;
            }

            // Two folders share a group when each reaches the other, so groups never overlap and
            // placed can skip folders already reported. With A to B, B to C and C to A all three
            // form one group; a D that only uses A stays out.
            var group = folders.Where(other => other == folder || (reach[folder].Contains(other) && reach[other].Contains(folder))).ToList();
            placed.UnionWith(group);
            if (group.Count > 1)
            {
                // Names stand in ordinal order, not along the uses: A to C, C to B and B to A also
                // read "A -> B -> C".
                groups.Add(string.Join(" -> ", group));
            }
        }

        return groups;
    }

    /// <summary>
    /// Follows uses over any number of steps. The start is in the result only if some path leads
    /// back to it.
    /// </summary>
    private static HashSet<string> Reachable(string start, IReadOnlyDictionary<(string From, string To), string> uses)
    {
        var seen = new HashSet<string>();
        var waiting = new Stack<string>();
        waiting.Push(start);
        while (waiting.TryPop(out var folder))
        {
            foreach (var edge in uses.Keys.Where(edge => edge.From == folder))
            {
                // Only folders not seen before are pushed, which ends the walk when the graph has
                // cycles.
                if (seen.Add(edge.To))
                {
                    waiting.Push(edge.To);
                }
            }
        }

        return seen;
    }

    private static string? FolderOf(Type type, Assembly assembly, string rootNamespace)
    {
        // The added dot keeps out namespaces that merely begin with the same letters: with root
        // A.B, A.Bc.D does not match, while A.B.C.D gives folder C.
        if (type.Assembly != assembly || type.Namespace is not { } name || !name.StartsWith(rootNamespace + ".", StringComparison.Ordinal))
        {
            return null;
        }

        var rest = name[(rootNamespace.Length + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }

    private static HashSet<Type> TypesUsedBy(Type type)
    {
        var found = new HashSet<Type>();
        Add(found, type.BaseType);
        foreach (var contract in type.GetInterfaces())
        {
            Add(found, contract);
        }

        foreach (var field in type.GetFields(Everything))
        {
            Add(found, field.FieldType);
        }

        foreach (var property in type.GetProperties(Everything))
        {
            Add(found, property.PropertyType);
        }

        // GetMethods leaves out constructors, so they are joined on; with these flags static
        // constructors and property accessors are covered too.
        foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (method is MethodInfo { ReturnType: var returned })
            {
                Add(found, returned);
            }

            foreach (var parameter in method.GetParameters())
            {
                Add(found, parameter.ParameterType);
            }

            AddCode(found, method);
        }

        return found;
    }

    private static void AddCode(HashSet<Type> found, MethodBase method)
    {
        // Null for methods without IL, such as abstract ones; their signatures have already been
        // added by the caller.
        var body = method.GetMethodBody();
        if (body is null)
        {
            return;
        }

        foreach (var local in body.LocalVariables)
        {
            Add(found, local.LocalType);
        }

        var code = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code may refer to the type parameters of the type or method around
        // them, so resolving needs both lists; null stands for not generic.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < code.Length)
        {
            short value = code[at++];
            // 0xFE is the first byte of two-byte opcodes, so the second byte is joined to it to
            // get the table's key.
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | code[at++]);
            }

            var opCode = OpCodesByValue[value];
            // At this point at stands on the operand. Each case must move it by exactly the
            // operand's size, or the next operand byte would be read as an opcode.
            switch (opCode.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    AddMember(found, method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a 4-byte count and then one 4-byte target for each case, so
                    // three cases take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(code, at));
                    break;
                default:
                    at += OperandSize(opCode.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// Sizes in bytes of the operands that name no member to follow; the 4-byte default covers long
    /// branches, 32-bit numbers, floats and string tokens.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static void AddMember(HashSet<Type> found, Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            // A token that cannot be resolved in this context adds nothing, and the walk goes on
            // with the next instruction.
            return;
        }

        switch (member)
        {
            case Type used:
                Add(found, used);
                break;
            case FieldInfo field:
                Add(found, field.DeclaringType);
                Add(found, field.FieldType);
                break;
            case MethodBase called:
                Add(found, called.DeclaringType);
                if (called is MethodInfo { ReturnType: var returned })
                {
                    Add(found, returned);
                }

                // Type arguments need not show in the declaring or return type: a call such as
                // Count<Foo>() returning int would otherwise hide the use of Foo. Calls with open
                // type parameters are passed over.
                if (called.IsGenericMethod && !called.ContainsGenericParameters)
                {
                    foreach (var argument in called.GetGenericArguments())
                    {
                        Add(found, argument);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Takes null so that callers can pass on BaseType and DeclaringType unchecked, and drops
    /// generic parameters, which name no concrete type.
    /// </summary>
    private static void Add(HashSet<Type> found, Type? type)
    {
        if (type is null || type.IsGenericParameter)
        {
            return;
        }

        if (type.HasElementType)
        {
            // Unwraps arrays, references and pointers one layer at a time, so Foo[][] ends as Foo.
            Add(found, type.GetElementType());
            return;
        }

        // A type already found has had its arguments added, so it is not opened again. A new
        // List<Foo> goes in itself and then adds Foo.
        if (!found.Add(type) || !type.IsGenericType)
        {
            return;
        }

        foreach (var argument in type.GetGenericArguments())
        {
            Add(found, argument);
        }
    }
}
