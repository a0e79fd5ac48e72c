/*
 * Declares an empty static class in Kivra.Table, with no behaviour.
 */
namespace Kivra.Table;

public static class Namespace;
