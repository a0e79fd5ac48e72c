/*
 * Holds no behaviour: an empty static class in the kit's namespace.
 */
namespace Kivra.UiKit;

public static class Namespace;
