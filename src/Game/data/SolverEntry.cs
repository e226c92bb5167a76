using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Flow;

namespace Solitaire.Data;

/// <summary>
/// What proving a deal of one game type takes: its solver, the node budget a proof may use, the option
/// settings the solver plays under (the strictest the type offers, where options change what is legal), and
/// how to open the type's real controller with those settings for the replay of a winning line.
/// </summary>
public sealed record SolverEntry(
    SolitaireType Type,
    string Options,
    long NodeBudget,
    Func<DealSolver> CreateSolver,
    Func<BaseGameController> CreateController,
    Action<BaseGameController> ApplyOptions);
