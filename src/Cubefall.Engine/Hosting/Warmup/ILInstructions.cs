using System.Reflection;
using System.Reflection.Emit;

namespace Cubefall.Engine.Warmup;

/// <summary>One instruction of a method body: its opcode and where its operand starts in the body's bytes.</summary>
public readonly record struct ILInstruction(OpCode Op, int OperandAt)
{
    /// <summary>The metadata token of a token operand, when the body holds all of it.</summary>
    public bool TryToken(byte[] il, out int token)
    {
        bool whole = OperandAt + 4 <= il.Length;
        token = whole ? BitConverter.ToInt32(il, OperandAt) : 0;
        return whole;
    }
}

/// <summary>Walks the instructions of a method body, as the warm-up and the room test read them.</summary>
public static class ILInstructions
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = ReadOpCodes();

    /// <summary>The body's bytes, or null for a method without a body that can be read.</summary>
    public static byte[]? BodyOf(MethodBase m)
    {
        try { return m.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException) { return null; }
    }

    /// <summary>The instructions in order; the walk stops at a byte that starts no known opcode.</summary>
    public static IEnumerable<ILInstruction> Read(byte[] il)
    {
        int i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE && i + 1 < il.Length ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += value > 0xFF || value < 0 ? 2 : 1;
            if (!OpCodesByValue.TryGetValue(value, out var op)) yield break;
            yield return new ILInstruction(op, i);
            i += OperandSize(op.OperandType, il, i);
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };

    private static Dictionary<short, OpCode> ReadOpCodes()
    {
        var map = new Dictionary<short, OpCode>();
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is OpCode op) map[op.Value] = op;
        return map;
    }
}
