/*
 * Starts a game host on an in-memory store, then paints one PNG sheet per subject into the output
 * folder. Cells are queued in the shared list as label, rig factory and scale; Grid later calls
 * each factory, paints the rig on a SheetCanvas and saves the sheet. Flush wraps Grid for the
 * makeup tabs and empties the list, while the characters and emotions sheets clear it themselves.
 * The animations sheet skips the list and poses its rigs directly. The game must be installed and
 * a scene started before any factory runs, because the rigs are built as nodes of the active
 * scene.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Rig;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Characters;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;

// Usage: CharacterSheet [--content DIR] [--out DIR]
// Writes, through the real character rig dressed by the game's own character controller:
//   tab_<Tab>.png      every item of each makeup tab (every index the rig has) on the same character
//   characters.png     every built-in character side by side
//   emotions.png       the emotion faces
//   animations.png     every animation, frame by frame
string content = null, outDir = "sheets";
// Stopping one short of the end means an option always has a value after it; a trailing --out with
// nothing behind it is ignored. The inner ++i steps over the value so that it isn't read as an
// option.
for (int i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--content") content = args[++i];
    else if (args[i] == "--out") outDir = args[++i];
}
// The --content argument wins, then the rig library's own root, then a content folder under the
// working directory.
content ??= RigLibrary.ContentRoot ?? "content";
Log.AddSink((level, line) => { if (level >= LogLevel.Warning) Console.WriteLine($"[{level}] {line}"); });

// A game with an empty store and its first-install defaults, as the makeup room has it.
using var host = new GameHost(new MemoryPreferenceStore());
// Installed before anything reads Game_Assets.Current or the saved character data below.
Game_Setup.Install(host, new Game_Options { Content_Root = content });
// The scene builder does nothing: the scene only has to exist and be active so that cells can
// create their nodes in it.
host.Scenes.Register(90, "sheets", _ => { });
host.Scenes.Start(90);
DataSaved_Skin_Default_Character.Init_Data_Default();
var catalog = Game_Assets.Current.Catalog;
// Catalogue problems are printed and the run goes on, so one bad entry doesn't cost all the
// sheets.
foreach (var p in catalog.Load_Problems) Console.WriteLine("content: " + p);
// Loaded here for its warnings, and for the animation names and durations that the last sheet
// needs.
var rigData = RigLoader.LoadFile(Path.Combine(content, "rig", "character.json"));
foreach (var w in rigData.Warnings) Console.WriteLine("rig: " + w);
Directory.CreateDirectory(outDir);

// The sheet character: plain, friendly, in the default colours.
var baseLook = new Model_Data_Character
{
    m_Type_Body = Type_Body.Medium, m_Id_Color_Skin = 3, m_Type_Eye = Type_Eye.EY4, m_Type_Mouth = Type_Mouth.MO1,
    m_Type_Eyebrow = Type_Eyebrow.EB1, m_Type_Cheek = Type_Cheek.BL1, m_Type_Hair = Type_Hair.FH1_f, m_Type_Hair_After = Type_Hair.None,
    m_Type_Hat = Type_Hat.None, m_Type_Shirt = Type_Shirt.TC_1, m_Type_Pant = Type_Pant.BC8, m_Type_Jacket = Type_Jacket.None,
    m_Type_Dress = Type_Dress.None, m_Type_Shoe = Type_Shoe.S1, m_Type_Accessory = Type_Accessory.None,
};
// Colour index per tab. Tabs with no entry, such as Tab_Mouth, get -1 from BaseColor.
var baseColors = new Dictionary<Type_Tab_Make_Up, int>
{
    [Type_Tab_Make_Up.Tab_Eye] = 19, [Type_Tab_Make_Up.Tab_Eyebrow] = 66, [Type_Tab_Make_Up.Tab_Hair] = 66, [Type_Tab_Make_Up.Tab_Hair_After] = 66,
    [Type_Tab_Make_Up.Tab_Shirt] = 45, [Type_Tab_Make_Up.Tab_Pant] = 48, [Type_Tab_Make_Up.Tab_Hat] = 41, [Type_Tab_Make_Up.Tab_Jacket] = 39,
    [Type_Tab_Make_Up.Tab_Dress] = 27,
};

// Each cell is a user character of its own slot: its colours are written to the store, then the
// controller applies the look and every stored colour, as the makeup room does.
int nextSlot = 0;
// Builds a fresh character node, dresses it and returns its rig posed at the given time. Slots are
// handed out in turn and wrap at Type_Skin_Player.Total, so a later cell overwrites the stored
// colours of an earlier one. That works because callers draw each rig before they ask for the
// next.
RigRenderer Dress(Model_Data_Character look, Func<Type_Tab_Make_Up, int> colorOf, string anim, float time, bool loop)
{
    var s = (Type_Skin_Player)(nextSlot++ % (int)Type_Skin_Player.Total);
    // Writes every tab, including those whose colour is -1, so that nothing stays behind from the
    // last cell that used this slot.
    for (var tab = Type_Tab_Make_Up.Tab_Body; tab < Type_Tab_Make_Up.Total; tab++)
        DataSaved_Skin_Character.Set_Color_Makeup_Character(Type_Character.User, s, tab, colorOf(tab));
    var node = host.Scenes.ActiveScene.CreateNode("cell");
    var body = new Node("Body");
    body.SetParent(node, false);
    var controller = new Anim_Character_Controller { m_Obj_Scale = body };
    node.AddComponent(controller);
    controller.m_Type_Character = Type_Character.User;
    controller.m_Type_Skin_Player = s;
    controller.Update_Skin_Character(look, false);
    controller.Change_All_Color(Type_Character.User, s);
    var rig = controller.m_Skeleton;
    rig.SetAnimation(anim, loop);
    // A time of zero becomes a millisecond, so the rig is always advanced by a positive step
    // before it is drawn.
    rig.Advance(time > 0 ? time : 0.001f);
    return rig;
}

// Like Dress, but look and colours both come from the built-in record. The colours are stored
// under Type_Character.Default, in the slot that matches the character's place in the list.
RigRenderer DressDefault(Data_Skin_Character asset, Type_Skin_Player s)
{
    var node = host.Scenes.ActiveScene.CreateNode("cell");
    var body = new Node("Body");
    body.SetParent(node, false);
    var controller = new Anim_Character_Controller { m_Obj_Scale = body };
    node.AddComponent(controller);
    Utils.Save_All_Color_Skin_Character(Type_Character.Default, s, asset);     // what the first start stores
    controller.Set_Data(Type_Character.Default, s, asset, false);
    controller.m_Skeleton.SetAnimation("idle", true);
    controller.m_Skeleton.Advance(0.001f);
    return controller.m_Skeleton;
}

RigRenderer NewRig(Model_Data_Character look, Func<Type_Tab_Make_Up, int> colorOf) => Dress(look, colorOf, "idle", 0, true);

int BaseColor(Type_Tab_Make_Up tab) => baseColors.TryGetValue(tab, out var c) ? c : -1;

// Face tabs show the head close up, the rest the whole figure.
void Grid(string file, string title, IReadOnlyList<(string Label, Func<RigRenderer> Rig, float Scale)> cells, int cols = 8, bool face = false)
{
    // Sizes in sheet pixels; top is the band kept free for the title.
    const int cw = 190, top = 52;
    int ch = face ? 220 : 330;
    // Division rounded up: 9 cells in 8 columns give (9 + 7) / 8 = 2 rows. No cells give 0 rows
    // and a sheet with only its title.
    int rows = (cells.Count + cols - 1) / cols;
    using var canvas = new SheetCanvas(content, cols * cw, top + rows * ch);
    canvas.Title(title, 16, 36);
    for (int i = 0; i < cells.Count; i++)
    {
        // Cells fill row by row. With 8 columns, cell 9 of a whole-figure sheet is in column 1,
        // row 1, at x = 190 and y = 52 + 330 = 382. The parity of row plus column shades the cells
        // like a chessboard.
        float x = (i % cols) * cw, y = top + (i / cols) * ch;
        canvas.Cell(x, y, cw, ch, (i / cols + i % cols) % 2 == 1);
        if (face)
        {
            // The rig's origin is put 104 + 3.3 * 84, about 381 pixels, below the cell's top, so
            // the point 3.3 units up the figure lands 104 pixels down. The body then falls outside
            // the 220 pixel cell and the clip cuts it off, 27 pixels above the cell's bottom to
            // leave room for the label.
            const float ppu = 84, headY = 3.3f;
            canvas.Clip(x + 3, y + 3, cw - 6, ch - 30);
            canvas.Draw(cells[i].Rig(), x + cw / 2f, y + 104 + headY * ppu, ppu);
            canvas.Unclip();
        }
        else
        {
            // The scale changes pixels per unit, so a 0.75 cell is drawn at 42. The shadow goes
            // first so that the figure covers it, and both share one baseline.
            float ppu = 56 * cells[i].Scale;
            canvas.Shadow(x + cw / 2f, y + ch - 40, ppu);
            canvas.Draw(cells[i].Rig(), x + cw / 2f, y + ch - 40, ppu);
        }
        canvas.Label(cells[i].Label, x + cw / 2f, y + ch - 12);
    }
    canvas.Save(Path.Combine(outDir, file));
    Console.WriteLine($"{file}: {cells.Count} cells");
}

// Changes a clone, so baseLook stays the common starting point. The change runs at once, when the
// cell is queued, not when it is drawn.
Model_Data_Character With(Action<Model_Data_Character> change)
{
    var m = baseLook.Clone();
    change(m);
    return m;
}

var slots = catalog.Data_Slot_Name_Manager;
int Count(Type_Tab_Make_Up tab, bool second = false) => slots.Get_Data_Slot_Name(tab, second).m_Attachment_Name.Count;
int CountOf(Data_Slot_Name s) => s.m_Attachment_Name.Count;
var std = (Func<Type_Tab_Make_Up, int>)BaseColor;

var list = new List<(string, Func<RigRenderer>, float)>();
// The look is fixed now, but the rig is built only when Grid calls the factory. Without a colour
// function the cell uses the base colours.
void Add(string label, Model_Data_Character m, Func<Type_Tab_Make_Up, int> colors = null, float scale = 1) => list.Add((label, () => NewRig(m, colors ?? std), scale));
// Draws the queued cells as one tab sheet and empties the queue, without which the next tab would
// repeat them.
void Flush(string tab, int cols = 8, bool face = false)
{
    Grid("tab_" + tab + ".png", tab, list.ToList(), cols, face);
    list.Clear();
}

foreach (Type_Body b in new[] { Type_Body.Small, Type_Body.Medium, Type_Body.High })
    Add(b.ToString(), With(m => m.m_Type_Body = b), scale: b switch { Type_Body.Small => 0.75f, Type_Body.Medium => 1f, _ => 1.25f });
Flush("Tab_Body", 3);
// Skin ids count from 0 and labels from 1.
for (int s = 0; s < catalog.Data_Colors.m_All_Color_Skin.Count; s++)
{
    int skin = s;
    Add("skin " + (s + 1), With(m => m.m_Id_Color_Skin = skin));
}
Flush("Tab_Color_Skin");
// Catalogue positions are cast straight to the enum, so position 0 is labelled EY1. The left eye's
// slot supplies the count for the pair.
for (int i = 0; i < CountOf(slots.m_Data_Slot_Name_Eye_Left); i++) { int v = i; Add("EY" + (i + 1), With(m => m.m_Type_Eye = (Type_Eye)v)); }
// Emotion variants have enum values from 500 up: the third one is 502. The mouth and cheek tabs
// below use the same offset.
for (int i = 0; i < slots.m_Data_Slot_Name_Eye_Left.m_Attachment_Name_Emotion.Count; i++) { int v = 500 + i; Add(((Type_Eye)v).ToString(), With(m => m.m_Type_Eye = (Type_Eye)v)); }
Flush("Tab_Eye", face: true);
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Mouth); i++) { int v = i; Add("MO" + (i + 1), With(m => m.m_Type_Mouth = (Type_Mouth)v)); }
for (int i = 0; i < slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Mouth).m_Attachment_Name_Emotion.Count; i++) { int v = 500 + i; Add(((Type_Mouth)v).ToString(), With(m => m.m_Type_Mouth = (Type_Mouth)v)); }
Flush("Tab_Mouth", face: true);
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Eyebrow); i++) { int v = i; Add("EB" + (i + 1), With(m => m.m_Type_Eyebrow = (Type_Eyebrow)v)); }
Flush("Tab_Eyebrow", face: true);
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Cheek); i++) { int v = i; Add("BL" + (i + 1), With(m => m.m_Type_Cheek = (Type_Cheek)v)); }
for (int i = 0; i < slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Cheek).m_Attachment_Name_Emotion.Count; i++) { int v = 500 + i; Add(((Type_Cheek)v).ToString(), With(m => m.m_Type_Cheek = (Type_Cheek)v)); }
Flush("Tab_Cheek", face: true);
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Hair); i++) { int v = i; Add(((Type_Hair)v).ToString(), With(m => m.m_Type_Hair = (Type_Hair)v)); }
// Back hair values start at 1000. The front hair is held at FH6_f, so these cells differ only in
// the back piece.
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Hair_After); i++) { int v = 1000 + i; Add(((Type_Hair)v).ToString(), With(m => { m.m_Type_Hair = Type_Hair.FH6_f; m.m_Type_Hair_After = (Type_Hair)v; })); }
for (int g = 0; g < 3; g++)
{
    // Indexes from the default colour maximum up select gradients: a maximum of 70 would give 70,
    // 71 and 72. The colour function runs only when the sheet is drawn, after this loop has ended,
    // so the index is kept in a local of this pass; reading g there would give 3.
    int c = catalog.Data_Collection_Color_Manager.Get_Max_Color_Default() + g;
    Add("gradient " + (g + 1), With(m => { m.m_Type_Hair = Type_Hair.FH13_f; m.m_Type_Hair_After = Type_Hair.Type_2_FH10; }),
        t => t is Type_Tab_Make_Up.Tab_Hair or Type_Tab_Make_Up.Tab_Hair_After ? c : BaseColor(t));
}
Flush("Tab_Hair");
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Hat); i++) { int v = i; Add("H_" + (i + 1), With(m => m.m_Type_Hat = (Type_Hat)v)); }
Flush("Tab_Hat");
// A shirt is spread over several slots, so the body slot's list sets how many there are. Jackets
// and dresses are counted from one slot in the same way.
for (int i = 0; i < CountOf(slots.m_Data_Slot_Name_Shirt_Body); i++) { int v = i; Add("TC_" + (i + 1), With(m => m.m_Type_Shirt = (Type_Shirt)v)); }
Flush("Tab_Shirt");
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Pant); i++) { int v = i; Add("BC" + (i + 1), With(m => m.m_Type_Pant = (Type_Pant)v)); }
Flush("Tab_Pant");
for (int i = 0; i < CountOf(slots.m_Data_Slot_Name_Jacket_Body); i++) { int v = i; Add("JC_" + (i + 1), With(m => m.m_Type_Jacket = (Type_Jacket)v)); }
Flush("Tab_Jacket");
for (int i = 0; i < CountOf(slots.m_Data_Slot_Name_Jumpsuit); i++) { int v = i; Add("FC" + (i + 1), With(m => m.m_Type_Dress = (Type_Dress)v)); }
Flush("Tab_Dress");
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Shoe); i++) { int v = i; Add("S" + (i + 1), With(m => m.m_Type_Shoe = (Type_Shoe)v)); }
Flush("Tab_Shoe");
for (int i = 0; i < Count(Type_Tab_Make_Up.Tab_Accessory); i++) { int v = i; Add("W" + (i + 1), With(m => m.m_Type_Accessory = (Type_Accessory)v)); }
Flush("Tab_Accessory");

// built-in characters
var defaults = catalog.Data_Skin_Character_Manager.m_All_Character_Defaults;
for (int i = 0; i < defaults.Count; i++)
{
    // The factory below runs after the loop, so it captures these per-pass locals; i would by then
    // be past the end of the list.
    var asset = defaults[i];
    var s = (Type_Skin_Player)i;
    list.Add((asset.m_Name, () => DressDefault(asset, s), asset.m_Model_Character.m_Type_Body switch { Type_Body.Small => 0.75f, Type_Body.Medium => 0.9f, _ => 1.05f }));
}
// One row for up to 12 characters. The lower bound of 1 keeps Grid from dividing by zero when
// there are none.
Grid("characters.png", "Built-in characters", list.ToList(), Math.Max(1, Math.Min(12, list.Count)));
list.Clear();

// emotion faces
var emotions = catalog.Data_Anim_Emotion_Manager.m_All_Data_Anims;
// An emotion's position in the list is taken as its Type_Anim_Character value, which gives the
// label.
for (int e = 0; e < emotions.Count; e++)
{
    var face = emotions[e];
    Add(((Type_Anim_Character)e).ToString(), With(m =>
    {
        // A part of -1 isn't set by the emotion, so the base look's part stays.
        if ((int)face.m_Type_Eye != -1) m.m_Type_Eye = face.m_Type_Eye;
        if ((int)face.m_Type_Mouth != -1) m.m_Type_Mouth = face.m_Type_Mouth;
        if ((int)face.m_Type_Cheek != -1) m.m_Type_Cheek = face.m_Type_Cheek;
    }));
}
Grid("emotions.png", "Emotion faces", list.ToList(), 8);
list.Clear();

// animations, frame by frame
{
    // One row per animation, with its name and length in the left column and nine frames beside
    // it.
    var names = rigData.Animations.Select(a => a.Name).ToList();
    const int frames = 9, cw = 150, ch = 260, top = 52, labelW = 170;
    using var canvas = new SheetCanvas(content, labelW + frames * cw, top + names.Count * ch);
    canvas.Title("Animations (frames evenly through each)", 16, 36);
    for (int r = 0; r < names.Count; r++)
    {
        float dur = rigData.GetDuration(names[r]);
        canvas.Label($"{names[r]} {dur:0.##}s", labelW / 2f, top + r * ch + ch / 2f);
        for (int f = 0; f < frames; f++)
        {
            float x = labelW + f * cw, y = top + r * ch;
            canvas.Cell(x, y, cw, ch, (r + f) % 2 == 1);
            // Frames are spaced so that the first is the start and the last the exact end: a 2 s
            // animation is sampled every 0.25 s. Each frame is a new rig advanced once from the
            // start, not one rig stepped along.
            var rig = Dress(baseLook, std, names[r], MathF.Max(0.001f, dur * f / (frames - 1)), false);
            canvas.Shadow(x + cw / 2f, y + ch - 30, 44);
            canvas.Draw(rig, x + cw / 2f, y + ch - 30, 44);
        }
    }
    canvas.Save(Path.Combine(outDir, "animations.png"));
    Console.WriteLine("animations.png");
}
// Content problems, rig warnings and missing art are only printed and don't change the exit code.
return 0;
