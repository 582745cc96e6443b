using System.Reflection;
using System.Reflection.Emit;
using RoomEscape.Game.Save;

namespace RoomEscape.Game.Progress;

/// <summary>
/// Finds the types whose code records progress: a method or constructor of the type, of a type nested in it (the
/// compiler's closures and state machines for lambdas and async code), or of a base type, calls one of the save
/// manager's recording operations (<see cref="RecordingOperations"/>; the settings write is not progress). The IL of
/// each method body is decoded opcode by opcode and every method operand resolved, so a hit is a real call, never
/// a byte pattern.
/// <para>
/// The rule it supports: such a type must implement <see cref="IDeclaresProgress"/>. It sees what a type's own
/// code records, not what another type records on its behalf (the exit starts the ending, and the game manager
/// records "GameClear"); such a component declares what it causes itself.
/// </para>
/// </summary>
public static class ProgressRecorderScan
{
    /// <summary>The save manager's operations that record progress.</summary>
    public static readonly IReadOnlySet<string> RecordingOperations = new HashSet<string>(StringComparer.Ordinal)
    {
        nameof(SaveManager.Save_Clear),
        nameof(SaveManager.Save_After),
        nameof(SaveManager.Save_ItemGet),
        nameof(SaveManager.Save_ItemUse),
        nameof(SaveManager.Save_Multi),
        nameof(SaveManager.Save_ItemMatching),
    };

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private static readonly Dictionary<Type, string?> Known = new();

    /// <summary>The first recording operation the type's code calls, as "Type.Method calls SaveManager.Save_X"; null when it calls none.</summary>
    public static string? FindRecording(Type type)
    {
        lock (Known)
        {
            if (Known.TryGetValue(type, out var known))
            {
                return known;
            }

            var found = ScanOwn(type) ?? (type.BaseType is { } baseType && baseType != typeof(object) ? FindRecording(baseType) : null);
            Known[type] = found;
            return found;
        }
    }

    /// <summary>True when the type records progress but does not implement <see cref="IDeclaresProgress"/>.</summary>
    public static bool RecordsUndeclared(Type type) => !typeof(IDeclaresProgress).IsAssignableFrom(type) && FindRecording(type) != null;

    // The type's own methods and those of the types nested in it.
    private static string? ScanOwn(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (CalledRecording(method) is { } called)
            {
                return $"{type.Name}.{method.Name} calls {nameof(SaveManager)}.{called}";
            }
        }

        return type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Select(ScanOwn).FirstOrDefault(found => found != null);
    }

    private static string? CalledRecording(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null)
        {
            return null;
        }

        var i = 0;
        while (i < il.Length)
        {
            short value = il[i++];
            if (value == 0xFE && i < il.Length)
            {
                value = unchecked((short)(0xFE00 | il[i++]));
            }

            if (!OpCodesByValue.TryGetValue(value, out var op))
            {
                return null;
            }

            if (op.OperandType == OperandType.InlineMethod && i + 4 <= il.Length)
            {
                var token = BitConverter.ToInt32(il, i);
                if (Resolve(method, token) is { } callee && callee.DeclaringType == typeof(SaveManager) && RecordingOperations.Contains(callee.Name))
                {
                    return callee.Name;
                }
            }

            i += OperandSize(op.OperandType, il, i);
        }

        return null;
    }

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
