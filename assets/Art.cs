using System.Reflection;

namespace Kivra.Assets;

/// <summary>The built-in pictures, embedded under their paths in this folder.</summary>
public static class Art
{
    public static Assembly Assembly => typeof(Art).Assembly;
}
