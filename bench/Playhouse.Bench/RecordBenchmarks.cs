using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Core;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;
using Playhouse.Store;

namespace Playhouse.Bench;

/// <summary>
/// Saving object records on a real store file holding a furnished house: a drop that changed nothing
/// (only the parent is written), a drop that moved the object, and a move between two parents saved as
/// three records, once as one batch and once as three commits (one per record).
/// </summary>
[MemoryDiagnoser]
public class RecordBenchmarks
{
    private string _folder;
    private SqlitePreferenceStore _store;
    private GameHost _host;
    private readonly Model_Key_Object _table = new(12, 0, 0);
    private readonly Model_Key_Object _shelf = new(55, 0, 0);
    private readonly Model_Key_Object _cup = new(30, 0, 0);
    private Model_Tile_Object _cupRecord;
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "playhouse-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new SqlitePreferenceStore(Path.Combine(_folder, StoreOpener.FileName));
        _host = new GameHost(_store);
        // About 400 objects with a full record each, as a furnished house has.
        Utils.Save_Batch(() =>
        {
            for (int i = 0; i < 400; i++)
            {
                var key = new Model_Key_Object(1000 + i, 0, 0);
                var record = Utils.Convert_Model_Key_To_Model_Tile(key);
                record.m_Posision = new Vector3(i, i * 0.5f, 0);
                record.m_Scale = Vector3.One;
                record.m_Sorting_Layer = "Furniture";
                record.m_Order_In_Layer = i;
                record.m_Type_Object_Parent = _table;
                Utils.Save_Model_Tile_Object(key, record);
            }
        });
        _cupRecord = Utils.Convert_Model_Key_To_Model_Tile(_cup);
        _cupRecord.m_Type_Object_Parent = _table;
        Utils.Save_Model_Tile_Object(_cup, _cupRecord);
        DataSaved_Object.Add_Object_To_All_Children(_table, _cup);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void SaveUnchangedRecord()
    {
        _host.MakeCurrent();
        Utils.Save_Model_Tile_Object(_cup, _cupRecord);
    }

    [Benchmark]
    public void SaveMovedRecord()
    {
        _host.MakeCurrent();
        _cupRecord.m_Posision = new Vector3(++_counter % 100, 1, 0);
        Utils.Save_Model_Tile_Object(_cup, _cupRecord);
    }

    [Benchmark]
    public void MoveBetweenParentsInOneBatch()
    {
        _host.MakeCurrent();
        Utils.Save_Batch(Move);
    }

    [Benchmark]
    public void MoveBetweenParentsRecordByRecord()
    {
        _host.MakeCurrent();
        Move();
    }

    // The three saves of a re-parenting drop: the old parent, the moved object, the new parent.
    private void Move()
    {
        bool onTable = Equals(DataSaved_Object.Get_Object_Parent(_cup), _table);
        var from = onTable ? _table : _shelf;
        var to = onTable ? _shelf : _table;
        var oldParent = Utils.Get_Model_Tile_Object_Saved(from);
        oldParent.Remove_Children(_cup.Get_String_Key_Object());
        Utils.Save_Model_Tile_Object(from, oldParent);
        _cupRecord.m_Type_Object_Parent = to;
        Utils.Save_Model_Tile_Object(_cup, _cupRecord);
        var newParent = Utils.Get_Model_Tile_Object_Saved(to);
        newParent.Add_Children(_cup.Get_String_Key_Object());
        Utils.Save_Model_Tile_Object(to, newParent);
    }
}
