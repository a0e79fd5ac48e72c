/*
 * Declares an empty static class in the protocol's namespace, without members.
 */
namespace varn.proto;

public static class Namespace;
