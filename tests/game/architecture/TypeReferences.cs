/*
 * Finds which types of an assembly use which others, by reflection over declarations and by
 * reading the IL of method bodies. Within walks the types, UsedBy yields the raw types each one
 * mentions, with UsedInBody decoding its code, and Add reduces each to an outermost type of the
 * same assembly or drops it. The yielding methods may therefore return nulls, arrays, generics and
 * foreign types freely. The decoder must step over each operand by its exact size, or it would
 * take operand bytes for instructions.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace ZombieHunt.Game.Tests.Architecture;

/// <summary>
/// Which types of an assembly each of its types uses: in its base type and interfaces, its fields, properties,
/// signatures and locals, and every type, field and method its code names. Nested and compiler-made types count as
/// the type they are declared in.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out; they count for the base type that declares them.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                  BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Lets the decoder look up an instruction by its encoded value. Two-byte instructions have
    /// 0xFE as their high byte, so their keys are negative shorts.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    /// <summary>Pairs (user, used) of outermost types of <paramref name="assembly"/>, each pair once.</summary>
    public static HashSet<(Type User, Type Used)> Within(Assembly assembly)
    {
        var pairs = new HashSet<(Type, Type)>();
        // GetTypes also returns nested and compiler-made types, so the code of lambdas and
        // iterators is visited here and credited to the outermost type.
        foreach (var type in assembly.GetTypes())
        {
            var user = Outermost(type);
            foreach (var used in UsedBy(type))
                Add(pairs, assembly, user, used);
        }
        return pairs;
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is not null) type = type.DeclaringType;
        return type;
    }

    /// <summary>
    /// Takes a type apart until plain definitions remain. For a List of Zombie[], the argument
    /// leads through the array to Zombie, which is added, while List itself is dropped as a type of
    /// another assembly.
    /// </summary>
    static void Add(HashSet<(Type, Type)> pairs, Assembly assembly, Type user, Type? used)
    {
        if (used is null) return;
        // True for arrays, by-reference types and pointers, which matter only for what they hold.
        if (used.HasElementType)
        {
            Add(pairs, assembly, user, used.GetElementType());
            return;
        }
        if (used.IsGenericType && !used.IsGenericTypeDefinition)
        {
            foreach (var argument in used.GetGenericArguments()) Add(pairs, assembly, user, argument);
            used = used.GetGenericTypeDefinition();
        }
        if (used.IsGenericParameter || used.Assembly != assembly) return;
        var outer = Outermost(used);
        // Use of a type by itself, or between types nested in the same outer one, is not a pair.
        if (outer != user) pairs.Add((user, outer));
    }

    static IEnumerable<Type?> UsedBy(Type type)
    {
        // Null for interfaces and for object, which Add ignores.
        yield return type.BaseType;
        foreach (var contract in type.GetInterfaces()) yield return contract;
        foreach (var field in type.GetFields(Declared)) yield return field.FieldType;
        foreach (var property in type.GetProperties(Declared)) yield return property.PropertyType;
        // Constructors are not among GetMethods. The Static flag brings in static constructors
        // too, where static field initialisers run.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info) yield return info.ReturnType;
            foreach (var parameter in method.GetParameters()) yield return parameter.ParameterType;
            foreach (var used in UsedInBody(type, method)) yield return used;
        }
    }

    static IEnumerable<Type?> UsedInBody(Type type, MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and extern methods have no IL body.
        if (body is null) yield break;
        foreach (var local in body.LocalVariables) yield return local.LocalType;
        var code = body.GetILAsByteArray()!;
        // A token in generic code may refer to a type parameter, which can be resolved only with
        // the arguments of the enclosing type and method.
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own: reading the opcode and then skipping its operand moves
        // the position on.
        for (int at = 0; at < code.Length;)
        {
            short value = code[at++];
            // 0xFE announces a two-byte instruction. The bytes FE 01 combine to 0xFE01, which as a
            // short is -511, the key of ceq in the table.
            if (value == 0xFE) value = (short)(0xFE00 | code[at++]);
            var op = OpCodesByValue[value];
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                // The operand is a four-byte metadata token. The position stays put here, and
                // OperandSize moves past the token below.
                var member = type.Module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                switch (member)
                {
                    case Type used:
                        yield return used;
                        break;
                    case FieldInfo field:
                        yield return field.DeclaringType;
                        yield return field.FieldType;
                        break;
                    case MethodBase called:
                        yield return called.DeclaringType;
                        // A constructor has no return type, so only its declaring type counts.
                        if (called is MethodInfo info) yield return info.ReturnType;
                        break;
                }
            }
            at += OperandSize(op, code, at);
        }
    }

    /// <summary>
    /// Gives the bytes that follow the opcode. A switch holds a four-byte count and then four bytes
    /// per target, so three targets take 4 + 4 * 3 = 16. The default of 4 covers tokens, long
    /// branches, 32-bit integers and single floats.
    /// </summary>
    static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
