/*
 * Writes what a Witness writes, but comes up and runs before it.
 */
namespace Kestrova.Engine.Tests;

[ExecutionOrder(-1)]
internal sealed class EarlyWitness : Witness;
