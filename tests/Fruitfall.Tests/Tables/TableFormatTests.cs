using Fruitfall.Tables.Binding;

namespace Fruitfall.Tests.Tables;

public class TableFormatTests
{
    [Fact]
    public async Task KeyedTableReadsRecordsInFileOrderWhateverTheColumnOrder()
    {
        // Cells are matched to members by header name, so the shuffled order does no harm and the
        // unknown Extra column is ignored. The quoted "red,small" is one cell that is then split
        // into two tags.
        var table = await Tables.Read<FruitTable>("Name,Extra,Id,Radius,Tags\nCherry,x,1,0.25,\"red,small\"\nGrape,y,3,0.5,\n");

        Assert.Equal([1, 3], table.Keys);
        Assert.Equal("Cherry", table[1].Name);
        Assert.Equal(0.25f, table[1].Radius);
        Assert.Equal(["red", "small"], table[1].Tags);
        Assert.Empty(table[3].Tags);
    }

    [Fact]
    public async Task QuotedCellsKeepCommasQuotesAndLineBreaks()
    {
        // Inside quotes a doubled quote stands for one, and commas and line breaks are kept as
        // text. The spaces around the unquoted tag are kept as well.
        var table = await Tables.Read<FruitTable>("Id,Name,Radius,Tags\n1,\"Big, \"\"ripe\"\"\nmelon\",1, spaced \n");

        Assert.Equal("Big, \"ripe\"\nmelon", table[1].Name);
        Assert.Equal([" spaced "], table[1].Tags);
    }

    [Fact]
    public async Task BlankLinesAndRowsOfEmptyCellsAreSkipped()
    {
        // Both the blank line and the row ",,," are dropped before the key is checked; otherwise
        // the latter would fail as a row without a key.
        var table = await Tables.Read<FruitTable>("Id,Name,Radius,Tags\n\n2,Pear,1,\n,,,\n");

        var only = Assert.Single(table);
        Assert.Equal("Pear", only.Value.Name);
    }

    [Theory]
    [InlineData("fruits", "Id,Name,Radius,Tags\n2,Pear,1,\n,Orphan,1,\n", 3, "Id- The row has no key")]
    [InlineData("heroes", "Id,Name,Level,RequiredShard,AbilityIndex,AbilityId\n,Before any key row,9,9,9,x\nc1,Hero,1,10,1,a1\n", 2, "Id- A continuation row comes before the first key row")]
    [InlineData("fruits", "Id,Name,Radius,Tags\n", 1, "the file holds only its header row")]
    [InlineData("merge items", "Id,Name,Radius,Score,Weight\n1,Cherry,0.25,1,30\n2,Plum,-0.5,3,20\n", 3, "Radius- The value -0.5 is not above 0")]
    [InlineData("merge items", "Id,Name,Radius,Score,Weight\n1,Cherry,0,1,30\n", 2, "Radius- The value 0 is not above 0")]
    [InlineData("merge items", "Id,Name,Radius,Score,Weight\n1,Cherry,0.25,1,-1\n", 2, "Weight- The value -1 is below 0")]
    [InlineData("merge items", "Id,Name,Radius,Score,Weight\n1,Cherry,NaN,1,30\n", 2, "Radius- The conversion cannot be performed.")]
    [InlineData("merge items", "Id,Name,Radius,Score,Weight\n1,Cherry,\"0,25\",1,30\n", 2, "Radius- The conversion cannot be performed.")]
    public async Task ARowOrCellThatWouldBeMisreadFailsTheReadAtItsLineAndColumn(string kind, string csv, int line, string error)
    {
        // Attribute arguments must be constants, so a string picks the table; a kind not named
        // here falls through to the merge item list.
        IGenericBlueprintReader table = kind switch
        {
            "fruits" => new FruitTable(),
            "heroes" => new HeroTable(),
            _ => new Fruitfall.Tables.Game.MergeItemListBlueprint(),
        };

        // ThrowsAnyAsync accepts derived exceptions, so the cases need to agree only on the
        // message and the line, not on one exception type.
        var failure = await Assert.ThrowsAnyAsync<Exception>(() => table.DeserializeFromCsv(csv));

        Assert.Contains(table.GetType().FullName + " - ", failure.Message);
        Assert.Contains(error, failure.Message);
        Assert.Equal(line, BlueprintErrorLineProbe.LineOf(failure));
    }

    [Fact]
    public async Task RereadingEmptiesTheTableFirst()
    {
        var table = await Tables.Read<FruitTable>("Id,Name,Radius,Tags\n1,a,1,\n");
        // The second read uses the same instance; key 1 has to be gone, not merged with key 2.
        await table.DeserializeFromCsv("Id,Name,Radius,Tags\n2,b,1,\n");

        Assert.Equal([2], table.Keys);
    }

    [Fact]
    public async Task ByteOrderMarkOnTheFirstHeaderCellIsIgnored()
    {
        // If the mark stayed on the cell, the header would not equal "Id" and the key column would
        // count as missing.
        var table = await Tables.Read<FruitTable>("\uFEFFId,Name,Radius,Tags\n7,Kiwi,0.3,\n");

        Assert.Equal("Kiwi", table[7].Name);
    }

    [Fact]
    public async Task MissingMemberColumnFailsWithTheOwnerMemberAndHeader()
    {
        var table = new FruitTable();
        // The message starts with the table type and the missing member and also quotes the
        // header, so the cause can be found from the text alone.
        var error = await Assert.ThrowsAsync<FieldDontExistInBlueprint>(() => table.DeserializeFromCsv("Id,Name,Tags\n1,a,\n2,b,\n"));

        Assert.StartsWith(typeof(FruitTable).FullName + " - Radius- ", error.Message);
        Assert.Contains("Id,Name,Tags", error.Message);
    }

    [Fact]
    public async Task MissingKeyColumnFailsInsteadOfLeavingTheTableEmpty()
    {
        var table = new FruitTable();
        var error = await Assert.ThrowsAsync<FieldDontExistInBlueprint>(() => table.DeserializeFromCsv("Name,Radius,Tags\na,1,\n"));

        Assert.StartsWith(typeof(FruitTable).FullName + " - Id- ", error.Message);
    }

    [Fact]
    public async Task DuplicateKeyFailsAtTheSecondRowAndKeepsTheRowsBefore()
    {
        var table = new FruitTable();
        var error = await Assert.ThrowsAsync<ArgumentException>(() => table.DeserializeFromCsv("Id,Name,Radius,Tags\n1,a,1,\n2,b,1,\n1,c,1,\n"));

        Assert.Contains("line 4", error.Message);
        Assert.Equal([1, 2], table.Keys);
    }

    [Fact]
    public async Task UnconvertibleCellFailsWithTheOwnerMemberAndConversionText()
    {
        var table = new FruitTable();
        var error = await Assert.ThrowsAsync<BlueprintCellException>(() => table.DeserializeFromCsv("Id,Name,Radius,Tags\none,a,1,\n"));

        Assert.StartsWith(typeof(FruitTable).FullName + " - Id- The conversion cannot be performed.", error.Message);
        Assert.True(BlueprintErrorLineProbe.LineOf(error) == 2);
    }

    [Fact]
    public async Task HeaderThatNamesAMemberTwiceFails()
    {
        var table = new FruitTable();
        // Two Name columns would leave it open which cell fills the member, so the header is
        // refused.
        var error = await Assert.ThrowsAsync<BlueprintCellException>(() => table.DeserializeFromCsv("Id,Name,Radius,Tags,Name\n1,a,1,,b\n"));

        Assert.Contains("Name", error.Message);
        Assert.Contains("more than once", error.Message);
    }

    [Fact]
    public async Task ShortRowsReadTheirMissingCellsAsEmpty()
    {
        // The row has three cells for four columns; the missing Tags cell reads as empty and gives
        // an empty list, not an error.
        var table = await Tables.Read<FruitTable>("Id,Name,Radius,Tags\n1,Fig,2\n");

        Assert.Empty(table[1].Tags);
    }

    [Fact]
    public async Task ValueTypeRecordsAreFilledAndLookedUpAsCopies()
    {
        var table = await Tables.Read<PointTable>("Key,X,Y\na,1,2\nb,3,4\n");

        // The record is a struct, so the indexer returns a copy: setting X to 99 on it leaves the
        // stored 3 as it was.
        var copy = table["b"];
        copy.X = 99;

        Assert.Equal(3, table["b"].X);
        Assert.Equal(4, table.GetDataById("b").Y);
    }

    [Fact]
    public async Task MissingIdThrowsInvalidDataFromLookUpAndIndexer()
    {
        var table = await Tables.Read<FruitTable>("Id,Name,Radius,Tags\n1,a,1,\n");

        var byId = Assert.Throws<InvalidDataException>(() => table.GetDataById(7));
        // The indexer reports a missing key with the same exception type and message as
        // GetDataById, not with a dictionary's KeyNotFoundException.
        var byIndexer = Assert.Throws<InvalidDataException>(() => table[7]);
        Assert.Equal("Blueprint FruitTable doesn't contain Id 7", byId.Message);
        Assert.Equal(byId.Message, byIndexer.Message);
        // A table that was never read behaves like one without the key.
        Assert.Throws<InvalidDataException>(() => new FruitTable().GetDataById(1));
    }

    [Fact]
    public async Task ThreeLevelsOfSubTablesFillFromContinuationRows()
    {
        // An empty key cell means "go on with the current record at this depth". The second row
        // has no Id and no Level, so a2 joins level 1 of c1, and its Name cell is ignored. The
        // third row has a Level, so it opens level 2 under c1 and a4 follows it there. c2 names no
        // level and gets none. The last row adds a slot to level 1 of c3, whose own row had none.
        const string csv = """
            Id,Name,Level,RequiredShard,AbilityIndex,AbilityId
            c1,Hero,1,10,1,a1
            ,ignored parent cell,,,2,a2
            ,,2,20,1,a3
            ,,,,2,a4
            c2,Loner,,,,
            c3,Third,1,5,,
            ,,,,1,late
            """;
        var table = await Tables.Read<HeroTable>(csv);

        Assert.Equal(["c1", "c2", "c3"], table.Keys);
        var hero = table["c1"];
        Assert.Equal("Hero", hero.Name);
        Assert.Equal([1, 2], hero.Levels.Keys);
        Assert.Equal(["a1", "a2"], hero.Levels[1].Slots.Values.Select(s => s.AbilityId));
        Assert.Equal(20, hero.Levels[2].RequiredShard);
        Assert.Equal(["a3", "a4"], hero.Levels[2].Slots.Values.Select(s => s.AbilityId));
        Assert.Empty(table["c2"].Levels);
        Assert.Equal("late", Assert.Single(table["c3"].Levels[1].Slots).Value.AbilityId);
    }

    [Fact]
    public async Task DuplicateKeyInsideOneRecordsSubTableFails()
    {
        var table = new HeroTable();

        // The second row continues c1 but names level 1 again. Keys have to be unique within one
        // parent record; c1 and c3 above can both have a level 1.
        await Assert.ThrowsAsync<ArgumentException>(() => table.DeserializeFromCsv("Id,Name,Level,RequiredShard,AbilityIndex,AbilityId\nc1,H,1,1,1,a\n,,1,2,1,b\n"));
    }

    [Fact]
    public async Task MissingSubTableColumnFailsOnTheFirstKeyRow()
    {
        var table = new HeroTable();
        // The error names the nested slot table, not HeroTable, because the missing column belongs
        // to the innermost record.
        var error = await Assert.ThrowsAsync<FieldDontExistInBlueprint>(() => table.DeserializeFromCsv("Id,Name,Level,RequiredShard,AbilityIndex\nc1,H,1,1,1\n"));

        Assert.StartsWith(typeof(BlueprintByRow<int, SlotRecord>).FullName + " - AbilityId- ", error.Message);
    }

    [Fact]
    public async Task SingleRecordTableSetsNamedMembersAndSkipsTheRest()
    {
        // Set beforehand to show that a member without a row keeps its value.
        var table = new MiscTable { PolicyUrl = "keep" };
        // The first row is skipped whatever it says. Each later row is a member name and a value:
        // Unknown matches nothing and is passed over, "1" reads as true, and the second MaxLives
        // overwrites 5 with 7.
        await table.DeserializeFromCsv("whatever,header\nMaxLives,5\nUnknown,1\nGravity,1500.5\nIsTutorialOn,1\nMaxLives,7\n");

        Assert.Equal("keep", table.PolicyUrl);
        Assert.Equal(7, table.MaxLives);
        Assert.True(table.IsTutorialOn);
        Assert.Equal(1500.5f, table.Gravity);
    }

    [Fact]
    public async Task SingleRecordTableFailsOnAnUnconvertibleValue()
    {
        var table = new MiscTable();
        var error = await Assert.ThrowsAsync<BlueprintCellException>(() => table.DeserializeFromCsv("k,v\nMaxLives,lots\n"));

        Assert.StartsWith(typeof(MiscTable).FullName + " - MaxLives- ", error.Message);
    }

    [Fact]
    public void MemberListIsFieldsThenSettablePropertiesInDeclarationOrder()
    {
        // The names are compared in order, so a change in how members are gathered shows up here.
        var names = CsvTableUtils.GetAllFieldAndProperties(typeof(MiscTable)).Select(m => m.MemberName);

        Assert.Equal(["PolicyUrl", "MaxLives", "Gravity", "IsTutorialOn"], names);
    }
}
