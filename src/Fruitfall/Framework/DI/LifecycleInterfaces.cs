// The lifecycle interfaces are the container's own; every file of the game knows them by these names, whichever of
// the container's namespaces it imports.
global using IFixedTickable = Fruitfall.Engine.DI.IFixedTickable;
global using IInitializable = Fruitfall.Engine.DI.IInitializable;
global using ILateDisposable = Fruitfall.Engine.DI.ILateDisposable;
global using ILateTickable = Fruitfall.Engine.DI.ILateTickable;
global using ITickable = Fruitfall.Engine.DI.ITickable;
