// The game's code reads like one vocabulary across its folders; these make every part of it visible
// to every other without a wall of using lines at the top of each file.
global using System.Collections;
global using System.Numerics;
global using Playhouse.Engine.Core;
global using Playhouse.Game.Catalogues;
global using Playhouse.Game.Characters;
global using Playhouse.Game.DragDrop;
global using Playhouse.Game.Frame;
global using Playhouse.Game.Objects;
global using Playhouse.Game.Persistence;
global using Playhouse.Game.Services;
global using Playhouse.Game.Wardrobe;
global using Playhouse.Game.World;
