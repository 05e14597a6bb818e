/*
 * Signals coin events and burst completion without saying which coin.
 */
namespace Vornex;

public delegate void FlyingCoinDelegate();
