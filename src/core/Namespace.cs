/*
 * Declares an empty static class that carries no members or behaviour.
 */
namespace Kivra.Core;

public static class Namespace;
