namespace Kestrova.Core.Tests;

/// <summary>The local save file, closed over the tests' state.</summary>
internal sealed class LedgerFile : LocalPersistenceProvider<Ledger>;
