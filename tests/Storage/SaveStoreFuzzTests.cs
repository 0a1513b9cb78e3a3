/*
 * Saves one good file, then for 3000 rounds writes a mutated version of it, resets the store and
 * starts again. The log decides which outcome to check: an error means the bytes must have been
 * moved aside and an empty store written, no error means the file loaded. Each round mutates the
 * same good bytes, so damage does not build up, and ends with a save to show the store still
 * works.
 */
using System.Text;
using Quillmere.Engine;

namespace Quillmere.Tests.Storage;

/// <summary>Mutated save files never escape configure-and-start, and an unreadable one is always kept.</summary>
public sealed class SaveStoreFuzzTests : IDisposable
{
    // tmpfs when there is one: a few thousand flushes to a real disk only measure the disk.
    readonly StoreSandbox box = new(Directory.Exists("/dev/shm")
        ? Path.Combine("/dev/shm", "quillmere-fuzz-" + Guid.NewGuid().ToString("N"))
        : null);

    public void Dispose() => box.Dispose();

    [Fact]
    public void MutatedFilesNeverThrowAndDamagedOnesAreKept()
    {
        box.Start();
        SaveStore.SetString("cafename", "Çay ve Ağ 网吧 Кафе");
        SaveStore.SetString("gamesaved", "saved");
        for (int i = 0; i < 20; i++) SaveStore.SetInt("itemsaver" + i, i * 37 - 100);
        SaveStore.SetFloat("posX", 12.25f);
        SaveStore.SetFloat("optionvolume", 0.8f);
        Assert.True(SaveStore.Save());
        byte[] good = File.ReadAllBytes(box.FilePath);
        byte[] emptyFile = StoreSandbox.ScrambledBytes("""{"StringData":[],"IntData":[],"FloatData":[],"BoolData":[]}""");

        // The fixed seed repeats the same mutations on each run, so a round number in a failure
        // message can be found again.
        var random = new Random(20260501);
        int damaged = 0;
        for (int round = 0; round < 3000; round++)
        {
            byte[] file = Mutate(good, random);
            File.WriteAllBytes(box.FilePath, file);
            // A copy left by the previous round would satisfy, or break, this round's checks.
            File.Delete(box.DamagedPath);
            Log.Clear();
            SaveStore.ResetProcess();

            var thrown = Record.Exception(() => box.Start());
            Assert.True(thrown == null, $"round {round}: {thrown}");

            if (Log.Errors.Any())
            {
                damaged++;
                Assert.True(File.Exists(box.DamagedPath), $"round {round}: no damaged copy");
                // The copy must hold the mutated bytes exactly, so nothing is lost by starting
                // empty.
                Assert.Equal(file, File.ReadAllBytes(box.DamagedPath));
                Assert.Equal(emptyFile, File.ReadAllBytes(box.FilePath));
                Assert.False(SaveStore.HasKey("gamesaved"));
            }
            else
            {
                // Some mutations still make a valid save (a changed digit or letter): then it simply loads.
                Assert.False(File.Exists(box.DamagedPath), $"round {round}");
            }
            Assert.True(SaveStore.Save(), $"round {round}: store unusable afterwards");
        }
        // At least two thirds of the rounds must be rejected; otherwise the mutations would hardly
        // exercise the damaged path.
        Assert.InRange(damaged, 2000, 3000);
    }

    static byte[] Mutate(byte[] good, Random random)
    {
        switch (random.Next(5))
        {
            case 0: // flipped bits
            {
                var bytes = (byte[])good.Clone();
                int flips = 1 + random.Next(4);
                // Flips may hit the same bit twice and cancel out, which leaves a valid file.
                for (int i = 0; i < flips; i++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            }
            case 1: // cut off anywhere, zero bytes included
                // The length runs from 0 to one less than the whole, so at least the last byte is
                // missing.
                return good[..random.Next(good.Length)];
            case 2: // random bytes
            {
                var bytes = new byte[random.Next(200)];
                random.NextBytes(bytes);
                return bytes;
            }
            case 3: // random text, scrambled as a real save is
            {
                // Letters and signs taken from the real format get some texts further into the
                // parser than random bytes would.
                const string alphabet = "{}[]\":,0123456789.-eE truefalsnKeyValueStringDataIntDataFloatDataBoolData\\ıİ网";
                var text = new StringBuilder();
                int length = random.Next(120);
                for (int i = 0; i < length; i++) text.Append(alphabet[random.Next(alphabet.Length)]);
                return StoreSandbox.ScrambledBytes(text.ToString());
            }
            default: // a byte inserted or removed
            {
                var bytes = new List<byte>(good);
                int at = random.Next(bytes.Count);
                if (random.Next(2) == 0) bytes.RemoveAt(at);
                else bytes.Insert(at, (byte)random.Next(256));
                return bytes.ToArray();
            }
        }
    }
}
