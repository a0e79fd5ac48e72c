/*
 * Declares one static class without members, so nothing here runs.
 */
namespace Kivra.Headless;

public static class Namespace;
