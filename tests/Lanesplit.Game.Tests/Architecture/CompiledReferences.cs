/*
 * Collects the set of types a compiled type depends on, by reflection over its declarations and by
 * stepping through the IL of its methods. Of drives the walk: declared types go straight to Add,
 * and each method goes to AddFromBody, which hands the metadata tokens it meets to AddMember. Both
 * end in Add, which unwraps a type and puts it in the one set passed along. Nested types are
 * walked by recursion and merged in. LayerTests maps the result to folders to find uses its table
 * does not allow.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Lanesplit.Game.Tests.Architecture;

/// <summary>
/// The types a compiled type uses: its base and interfaces, its fields, its members' signatures and every type,
/// field and method its code names. Read from the IL, so a use the source spells out fully (or through a using)
/// counts the same.
/// </summary>
internal static class CompiledReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a type is not charged with what its base class
    /// uses; the base itself is added separately.
    /// </summary>
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value: one-byte opcodes are 0 to 255, and those with the 0xFE
    /// prefix come out negative, so ceq (FE 01) is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Every type <paramref name="type"/> and the types nested in it use, generic arguments unwrapped.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Add(found, type.BaseType);
        foreach (var i in type.GetInterfaces())
        {
            Add(found, i);
        }

        foreach (var field in type.GetFields(Everything))
        {
            Add(found, field.FieldType);
        }

        foreach (var property in type.GetProperties(Everything))
        {
            Add(found, property.PropertyType);
        }

        // GetMethods leaves constructors out, so they are joined on; the Static flag brings in
        // type initializers, where static field initial values are computed.
        foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (method is MethodInfo info)
            {
                Add(found, info.ReturnType);
            }

            foreach (var parameter in method.GetParameters())
            {
                Add(found, parameter.ParameterType);
            }

            AddFromBody(found, method);
        }

        // Iterators, async methods and capturing lambdas keep their code in nested types, so
        // without this step the uses in those bodies would be lost.
        foreach (var nested in type.GetNestedTypes(Everything))
        {
            found.UnionWith(Of(nested));
        }

        return found;
    }

    private static void AddFromBody(HashSet<Type> found, MethodBase method)
    {
        // Null for methods without IL, such as abstract and extern ones; their signatures were
        // already added by Of.
        var body = method.GetMethodBody();
        if (body == null)
        {
            return;
        }

        foreach (var local in body.LocalVariables)
        {
            Add(found, local.LocalType);
        }

        byte[] il = body.GetILAsByteArray() ?? [];
        // A token inside generic code may refer to the type's or method's own parameters and
        // resolves only with these arguments as context.
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // The cast makes a prefixed opcode negative, to match the dictionary keys.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            // Each case must skip exactly its operand's size; one byte off and the next operand
            // byte would be read as an opcode, spoiling the rest of the body.
            switch (code.OperandType)
            {
                case OperandType.InlineType:
                case OperandType.InlineTok:
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                    AddMember(found, method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a 4-byte count and then that many 4-byte targets: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                default:
                    // The remaining kinds are four bytes wide, among them long branches, strings,
                    // int constants and, despite its name, ShortInlineR.
                    at += 4;
                    break;
            }
        }
    }

    private static void AddMember(HashSet<Type> found, Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            // A token that does not resolve to a member is passed over, and the walk goes on after
            // it.
            return;
        }

        switch (member)
        {
            case Type t:
                Add(found, t);
                break;
            case FieldInfo f:
                Add(found, f.DeclaringType);
                Add(found, f.FieldType);
                break;
            case MethodBase m:
                // The return and parameter types of a called method are not added here, only its
                // owner and its generic arguments.
                Add(found, m.DeclaringType);
                if (m.IsGenericMethod)
                {
                    foreach (var arg in m.GetGenericArguments())
                    {
                        Add(found, arg);
                    }
                }

                break;
        }
    }

    private static void Add(HashSet<Type> found, Type? type)
    {
        while (type != null && (type.IsArray || type.IsByRef || type.IsPointer))
        {
            type = type.GetElementType();
        }

        // A type already in the set ends the recursion, which keeps a type such as a Foo that
        // implements IComparable<Foo> from looping.
        if (type == null || type.IsGenericParameter || !found.Add(type))
        {
            return;
        }

        // Dictionary<string, Foo[]> adds the constructed dictionary, then string, then Foo once
        // its array is stripped.
        if (type.IsGenericType)
        {
            foreach (var arg in type.GetGenericArguments())
            {
                Add(found, arg);
            }
        }

        Add(found, type.DeclaringType);
    }
}
