// The game's code reads like one vocabulary across its folders; these make every part of it visible
// to every other without a wall of using lines at the top of each file. Visible is not usable: the
// folders still have a direction: catalogues and persistence sit below objects, dragdrop and world and
// never use them (LayerDirectionTests holds it); frame holds both the bases everything derives from
// and the start-up that brings everything together.
// A lower folder that needs a higher one declares a hook and the higher one plugs into it.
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
