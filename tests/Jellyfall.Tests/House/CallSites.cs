using System.Reflection;
using System.Reflection.Emit;

namespace Jellyfall.Tests.House;

/// <summary>
/// Which methods of an assembly call which: read from the compiled bodies, so lambdas, iterators and
/// property setters count as calls of the type that wrote them.
/// </summary>
public static class CallSites
{
    private const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly OpCode[] _oneByte = new OpCode[0x100];
    private static readonly OpCode[] _twoByte = new OpCode[0x100];

    static CallSites()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (code.Size == 1 ? _oneByte : _twoByte)[value & 0xFF] = code;
        }
    }

    /// <summary>Every (calling type, called method) pair in <paramref name="assembly"/>; the caller is the outermost type, so a lambda counts as its writer's.</summary>
    public static IEnumerable<(Type Caller, MethodBase Called)> Of(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(ALL).Cast<MethodBase>().Concat(type.GetConstructors(ALL)))
            {
                foreach (var called in _calls(method))
                {
                    yield return (_outermost(type), called);
                }
            }
        }
    }

    /// <summary>The methods of <paramref name="type"/> that change it: everything but getters and event subscriptions.</summary>
    public static IEnumerable<MethodBase> Writers(Type type) =>
        type.GetMethods(ALL).Where(m => !m.Name.StartsWith("get_", StringComparison.Ordinal)
            && !m.Name.StartsWith("add_", StringComparison.Ordinal)
            && !m.Name.StartsWith("remove_", StringComparison.Ordinal)
            && !m.IsPrivate);

    private static Type _outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    private static IEnumerable<MethodBase> _calls(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }

        var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } m ? m.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            var code = il[at] == 0xFE ? _twoByte[il[++at]] : _oneByte[il[at]];
            at += 1;
            if (code.OperandType == OperandType.InlineMethod)
            {
                yield return method.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArguments, methodArguments)!;
            }

            at += _operandSize(code.OperandType, il, at);
        }
    }

    private static int _operandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
