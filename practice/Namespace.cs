/*
 * Declares an empty static class, with no members and no state.
 */
namespace Kivra.Practice;

public static class Namespace;
