/*
 * Puts one empty static class in the namespace Kivra.Driver.
 */
namespace Kivra.Driver;

public static class Namespace;
