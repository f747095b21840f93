/*
 * Builds the messages shown to the player about saving, loading and the shop's name, each from a
 * language number and eight texts handed to Loc. The texts run in one fixed order: English,
 * Portuguese, Arabic, Indonesian, Russian, Spanish, Thai, Turkish. Loc selects by position, so a
 * text added, dropped or swapped in one call shows players the wrong language there. Nothing is
 * stored or displayed here; callers such as SaveMainGlobal.WriteRecord pass the current language
 * and show the result themselves.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Persistence;

/// <summary>The player-facing messages of saving and loading.</summary>
public static class SaveTexts
{
    /// <summary>The save button's toast.</summary>
    public static string? Saved(uint language) => Loc.Pick(language,
        "GAME DATA SAVED!",
        "DADOS DO JOGO SALVOS!",
        "تم حفظ بيانات اللعبة!",
        "DATA PERMAINAN TERSIMPAN!",
        "ДАННЫЕ ИГРЫ СОХРАНЕНЫ!",
        "¡DATOS DEL JUEGO GUARDADOS!",
        "บันทึกข้อมูลเกมแล้ว!",
        "OYUN VERİLERİ KAYDEDİLDİ!");

    /// <summary>
    /// WriteRecord shows this for an IOException or an UnauthorizedAccessException alike, so disk
    /// space is a hint for the player and not a diagnosis; the exception's own message goes to the
    /// log only. PickOrDefault returns a non-null string, unlike the Pick behind Saved, so callers
    /// need no null check.
    /// </summary>
    public static string SaveFailed(uint language) => Loc.PickOrDefault(language,
        "Could not save the game. Check the free disk space.",
        "Não foi possível salvar o jogo. Verifique o espaço livre no disco.",
        "تعذر حفظ اللعبة. تحقق من المساحة الفارغة على القرص.",
        "Gagal menyimpan permainan. Periksa ruang disk yang tersedia.",
        "Не удалось сохранить игру. Проверьте свободное место на диске.",
        "No se pudo guardar la partida. Comprueba el espacio libre en el disco.",
        "ไม่สามารถบันทึกเกมได้ โปรดตรวจสอบพื้นที่ว่างในดิสก์",
        "Oyun kaydedilemedi. Boş disk alanını kontrol edin.");

    /// <summary>
    /// Takes no file name, unlike the messages below, so it tells the player that a backup was used
    /// but not whether the damaged file still exists.
    /// </summary>
    public static string RestoredFromBackup(uint language) => Loc.PickOrDefault(language,
        "The save file was damaged. Your last backup was restored.",
        "O arquivo salvo estava danificado. Seu último backup foi restaurado.",
        "كان ملف الحفظ تالفًا. تمت استعادة آخر نسخة احتياطية.",
        "File simpanan rusak. Cadangan terakhir Anda telah dipulihkan.",
        "Файл сохранения был повреждён. Восстановлена последняя резервная копия.",
        "El archivo de guardado estaba dañado. Se restauró tu última copia de seguridad.",
        "ไฟล์บันทึกเสียหาย ได้กู้คืนข้อมูลสำรองล่าสุดแล้ว",
        "Kayıt dosyası bozuktu. Son yedeğiniz geri yüklendi.");

    /// <summary>
    /// keptAs must be a real name, as each translation quotes it. Where no old file may have been
    /// kept, the nullable parameter of RestoredKeptAside is the pattern to follow.
    /// </summary>
    public static string StartedFresh(uint language, string keptAs) => Loc.PickOrDefault(language,
        $"The save file could not be read, so a new store was started. The old file was kept as \"{keptAs}\".",
        $"Não foi possível ler o arquivo salvo; uma nova loja foi iniciada. O arquivo antigo foi mantido como \"{keptAs}\".",
        $"تعذرت قراءة ملف الحفظ، لذلك بدأ متجر جديد. تم الاحتفاظ بالملف القديم باسم \"{keptAs}\".",
        $"File simpanan tidak dapat dibaca, jadi toko baru dimulai. File lama disimpan sebagai \"{keptAs}\".",
        $"Файл сохранения не удалось прочитать, поэтому начат новый магазин. Старый файл сохранён как \"{keptAs}\".",
        $"No se pudo leer el archivo de guardado, así que se empezó una tienda nueva. El archivo antiguo se guardó como \"{keptAs}\".",
        $"ไม่สามารถอ่านไฟล์บันทึกได้ จึงเริ่มร้านใหม่ ไฟล์เดิมถูกเก็บไว้เป็น \"{keptAs}\"",
        $"Kayıt dosyası okunamadı, bu yüzden yeni bir mağaza başlatıldı. Eski dosya \"{keptAs}\" olarak saklandı.");

    /// <summary>
    /// Two names with different roles: restored is the store brought back, keptAs the unreadable
    /// file that was moved aside, or null if there is none. The sentence about keptAs comes from
    /// KeptNote with the same language number, so both halves match. C# evaluates all eight
    /// arguments before the pick, so KeptNote runs eight times per call; keep it cheap and free of
    /// side effects.
    /// </summary>
    public static string RestoredKeptAside(uint language, string restored, string? keptAs) => Loc.PickOrDefault(language,
        $"The save file could not be read with this save password. The newest store that could be read, \"{restored}\", was brought back." + KeptNote(language, keptAs),
        $"Não foi possível ler o arquivo salvo com esta senha. A loja mais recente legível, \"{restored}\", foi restaurada." + KeptNote(language, keptAs),
        $"تعذرت قراءة ملف الحفظ بكلمة المرور هذه. تمت استعادة أحدث متجر أمكنت قراءته، \"{restored}\"." + KeptNote(language, keptAs),
        $"File simpanan tidak dapat dibaca dengan kata sandi ini. Toko terbaru yang dapat dibaca, \"{restored}\", telah dipulihkan." + KeptNote(language, keptAs),
        $"Файл сохранения не удалось прочитать с этим паролем. Восстановлен самый новый читаемый магазин, \"{restored}\"." + KeptNote(language, keptAs),
        $"No se pudo leer el archivo de guardado con esta contraseña. Se recuperó la tienda más reciente que se pudo leer, \"{restored}\"." + KeptNote(language, keptAs),
        $"ไม่สามารถอ่านไฟล์บันทึกด้วยรหัสผ่านนี้ได้ ได้กู้คืนร้านล่าสุดที่อ่านได้ \"{restored}\" แล้ว" + KeptNote(language, keptAs),
        $"Kayıt dosyası bu parolayla okunamadı. Okunabilen en yeni mağaza, \"{restored}\", geri getirildi." + KeptNote(language, keptAs));

    /// <summary>
    /// Gives an optional second sentence to append. Null yields an empty string, so the first
    /// sentence ends cleanly; a name such as "old.es3" yields a leading space and then: The
    /// unreadable file was kept as "old.es3". The space belongs here, not in the caller, or a
    /// message without a note would end in a blank. Only null is tested, so an empty name would
    /// still be quoted.
    /// </summary>
    private static string KeptNote(uint language, string? keptAs) => keptAs is null ? "" : " " + Loc.PickOrDefault(language,
        $"The unreadable file was kept as \"{keptAs}\".",
        $"O arquivo ilegível foi mantido como \"{keptAs}\".",
        $"تم الاحتفاظ بالملف غير المقروء باسم \"{keptAs}\".",
        $"File yang tidak terbaca disimpan sebagai \"{keptAs}\".",
        $"Нечитаемый файл сохранён как \"{keptAs}\".",
        $"El archivo ilegible se guardó como \"{keptAs}\".",
        $"ไฟล์ที่อ่านไม่ได้ถูกเก็บไว้เป็น \"{keptAs}\"",
        $"Okunamayan dosya \"{keptAs}\" olarak saklandı.");

    /// <summary>
    /// Concerns the settings file alone; the wording must not suggest that the store was lost,
    /// which is what StartedFresh reports.
    /// </summary>
    public static string SettingsReset(uint language, string keptAs) => Loc.PickOrDefault(language,
        $"The settings file could not be read, so the settings were reset. The old file was kept as \"{keptAs}\".",
        $"Não foi possível ler o arquivo de configurações; elas foram redefinidas. O arquivo antigo foi mantido como \"{keptAs}\".",
        $"تعذرت قراءة ملف الإعدادات، لذلك أعيد ضبطها. تم الاحتفاظ بالملف القديم باسم \"{keptAs}\".",
        $"File pengaturan tidak dapat dibaca, jadi pengaturan diatur ulang. File lama disimpan sebagai \"{keptAs}\".",
        $"Файл настроек не удалось прочитать, поэтому настройки сброшены. Старый файл сохранён как \"{keptAs}\".",
        $"No se pudo leer el archivo de ajustes, así que se restablecieron. El archivo antiguo se guardó como \"{keptAs}\".",
        $"ไม่สามารถอ่านไฟล์การตั้งค่าได้ จึงรีเซ็ตการตั้งค่า ไฟล์เดิมถูกเก็บไว้เป็น \"{keptAs}\"",
        $"Ayarlar dosyası okunamadı, bu yüzden ayarlar sıfırlandı. Eski dosya \"{keptAs}\" olarak saklandı.");

    /// <summary>The sign's name while none is stored; nothing is saved.</summary>
    public static string DefaultShopName(uint language) => Loc.PickOrDefault(language,
        SaveGameData.DefaultShopName, "Minha Loja", "متجري", "Tokoku", "Мой магазин", "Mi tienda", "ร้านของฉัน", "Dükkânım");

    /// <summary>The sign's name in place of a stored name that holds a listed word.</summary>
    public static string FilteredShopName(uint language) => Loc.PickOrDefault(language,
        SaveGameData.FilteredShopName, "Meu Supermercado", "السوبرماركت الخاص بي", "Supermarketku", "Мой супермаркет",
        "Mi supermercado", "ซูเปอร์มาร์เก็ตของฉัน", "Süpermarketim");
}
