namespace Kivra.Fuzz;

/// <summary>One decoder under test: its name, the commands whose answers it reads (for the seeds), and the decoding itself.</summary>
sealed record Decoder(string Name, int[] Commands, Func<byte[], object?> Decode);
