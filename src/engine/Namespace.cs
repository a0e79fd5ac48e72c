namespace Kivra.Engine;

public static partial class Ui;
