/*
 * Names delegate shapes by signature: CallFunc to CallFunc4 return nothing and take zero to three
 * arguments; CallFunc5 to CallFunc7 return a value and take zero to two.
 */
namespace Kivra.Core;

/// <summary>The callback types through which components hand each other continuations.</summary>
public static class ICallback
{
    public delegate void CallFunc();

    public delegate void CallFunc2<in T>(T data);

    public delegate void CallFunc3<in T1, in T2>(T1 data1, T2 data2);

    public delegate void CallFunc4<in T1, in T2, in T3>(T1 data1, T2 data2, T3 data3);

    public delegate T CallFunc5<out T>();

    public delegate T1 CallFunc6<out T1, in T2>(T2 data);

    public delegate T1 CallFunc7<out T1, in T2, in T3>(T2 data1, T3 data2);
}
