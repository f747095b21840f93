/*
 * Supplies menu wording as functions from a language number to a string, each handing eight texts
 * to Loc.PickOrDefault. Position decides the language: 0 English, 1 Brazilian Portuguese, 2
 * Arabic, 3 Indonesian, 4 Russian, 5 Spanish, 6 Thai, 7 Turkish, the order LanguageTextSet.Follow
 * also uses. Because the functions take a uint and return a string, they can be passed to Follow
 * as tables, which reads all eight entries and rewords the label on a language change. Calling one
 * directly gives a string fixed to the language of that moment.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Settings;

/// <summary>The texts of the pause menu and the options menu.</summary>
public static class OptionsTexts
{
    /// <summary>
    /// The number counts from the first text after l, so 0 gives "Paused" and 4 gives "Пауза";
    /// swapping two texts would show players the wrong language.
    /// </summary>
    public static string Paused(uint l) => Loc.PickOrDefault(l,
        "Paused", "Pausado", "متوقف مؤقتًا", "Dijeda", "Пауза", "En pausa", "หยุดชั่วคราว", "Duraklatıldı");

    public static string Resume(uint l) => Loc.PickOrDefault(l,
        "Resume", "Continuar", "متابعة", "Lanjutkan", "Продолжить", "Reanudar", "เล่นต่อ", "Devam et");

    public static string Options(uint l) => Loc.PickOrDefault(l,
        "Options", "Opções", "الخيارات", "Pengaturan", "Настройки", "Opciones", "ตัวเลือก", "Seçenekler");

    /// <summary>
    /// Names a save that leaves the menu open, unlike Quit, whose wording promises both steps.
    /// </summary>
    public static string Save(uint l) => Loc.PickOrDefault(l,
        "Save", "Salvar", "حفظ", "Simpan", "Сохранить", "Guardar", "บันทึก", "Kaydet");

    /// <summary>
    /// PauseMenu shows this label while no save has failed since the menu opened; reopening the
    /// menu clears that flag and brings this wording back.
    /// </summary>
    public static string Quit(uint l) => Loc.PickOrDefault(l,
        "Save and quit", "Salvar e sair", "حفظ وخروج", "Simpan dan keluar", "Сохранить и выйти", "Guardar y salir", "บันทึกและออก", "Kaydet ve çık");

    /// <summary>
    /// PauseMenu.Quit writes this to the status line when the save fails, then returns without
    /// leaving. The next press skips saving and closes the game. The text is picked once, so it
    /// keeps its language until the status is written again.
    /// </summary>
    public static string QuitUnsaved(uint l) => Loc.PickOrDefault(l,
        "The game could not be saved. Press Quit again to leave without saving.",
        "Não foi possível salvar o jogo. Pressione Sair de novo para sair sem salvar.",
        "تعذر حفظ اللعبة. اضغط خروج مرة أخرى للمغادرة دون حفظ.",
        "Permainan tidak dapat disimpan. Tekan Keluar lagi untuk keluar tanpa menyimpan.",
        "Не удалось сохранить игру. Нажмите «Выйти» ещё раз, чтобы выйти без сохранения.",
        "No se pudo guardar la partida. Pulsa Salir otra vez para salir sin guardar.",
        "ไม่สามารถบันทึกเกมได้ กดออกอีกครั้งเพื่อออกโดยไม่บันทึก",
        "Oyun kaydedilemedi. Kaydetmeden çıkmak için Çık'a tekrar basın.");

    /// <summary>
    /// Replaces the Quit label after a failed save, while QuitUnsaved is on screen. That message
    /// tells the player to press a button by its verb ("Sair", "Выйти", "Çık"), so keep the same
    /// verb in both texts of each language.
    /// </summary>
    public static string QuitAnyway(uint l) => Loc.PickOrDefault(l,
        "Quit without saving", "Sair sem salvar", "خروج دون حفظ", "Keluar tanpa menyimpan", "Выйти без сохранения", "Salir sin guardar", "ออกโดยไม่บันทึก", "Kaydetmeden çık");

    public static string AntiAliasing(uint l) => Loc.PickOrDefault(l,
        "Anti-aliasing", "Antisserrilhamento", "تنعيم الحواف", "Anti-aliasing", "Сглаживание", "Antialiasing", "ลดรอยหยัก", "Kenar yumuşatma");

    /// <summary>
    /// All eight texts call the grading warm, which the method's name does not say; a different
    /// grade would need each of them reworded.
    /// </summary>
    public static string ColorGrade(uint l) => Loc.PickOrDefault(l,
        "Warm colour grading", "Correção de cor quente", "تدرج ألوان دافئ", "Gradasi warna hangat", "Тёплая цветокоррекция", "Corrección de color cálida", "ปรับโทนสีอบอุ่น", "Sıcak renk düzenleme");

    /// <summary>
    /// Words the state in which the lamps are shown. LightingSwitch stores the opposite value, so
    /// the saved flag is no guide to this wording.
    /// </summary>
    public static string ExtraLighting(uint l) => Loc.PickOrDefault(l,
        "Extra lighting", "Iluminação extra", "إضاءة إضافية", "Pencahayaan ekstra", "Дополнительный свет", "Iluminación extra", "แสงไฟเพิ่มเติม", "Ek aydınlatma");

    public static string Reflections(uint l) => Loc.PickOrDefault(l,
        "Floor reflections", "Reflexos no piso", "انعكاسات الأرضية", "Pantulan lantai", "Отражения на полу", "Reflejos en el suelo", "เงาสะท้อนบนพื้น", "Zemin yansımaları");

    /// <summary>
    /// Light means pale here, as "clara" and "Açık" show, and has nothing to do with the lamps of
    /// ExtraLighting.
    /// </summary>
    public static string LightInterface(uint l) => Loc.PickOrDefault(l,
        "Light interface", "Interface clara", "واجهة فاتحة", "Antarmuka terang", "Светлый интерфейс", "Interfaz clara", "อินเทอร์เฟซสีสว่าง", "Açık arayüz");

    public static string HideNotifications(uint l) => Loc.PickOrDefault(l,
        "Hide notifications", "Ocultar notificações", "إخفاء الإشعارات", "Sembunyikan notifikasi", "Скрыть уведомления", "Ocultar notificaciones", "ซ่อนการแจ้งเตือน", "Bildirimleri gizle");

    /// <summary>
    /// Worded for the silent state, so a toggle carrying it reads as on when the music is off.
    /// </summary>
    public static string MuteMusic(uint l) => Loc.PickOrDefault(l,
        "Music off", "Música desligada", "إيقاف الموسيقى", "Musik mati", "Музыка выключена", "Música desactivada", "ปิดเพลง", "Müzik kapalı");

    public static string Subtitles(uint l) => Loc.PickOrDefault(l,
        "Subtitles", "Legendas", "الترجمة النصية", "Subtitel", "Субтитры", "Subtítulos", "คำบรรยาย", "Altyazılar");

    public static string RenderScale(uint l) => Loc.PickOrDefault(l,
        "Render scale", "Escala de renderização", "دقة العرض", "Skala render", "Масштаб отрисовки", "Escala de renderizado", "สเกลการเรนเดอร์", "Görüntü ölçeği");

    public static string RenderDistance(uint l) => Loc.PickOrDefault(l,
        "View distance", "Distância de visão", "مسافة الرؤية", "Jarak pandang", "Дальность обзора", "Distancia de visión", "ระยะการมองเห็น", "Görüş mesafesi");

    public static string InterfaceSize(uint l) => Loc.PickOrDefault(l,
        "Interface size", "Tamanho da interface", "حجم الواجهة", "Ukuran antarmuka", "Размер интерфейса", "Tamaño de la interfaz", "ขนาดอินเทอร์เฟซ", "Arayüz boyutu");

    public static string Language(uint l) => Loc.PickOrDefault(l,
        "Language", "Idioma", "اللغة", "Bahasa", "Язык", "Idioma", "ภาษา", "Dil");

    public static string LookSensitivity(uint l) => Loc.PickOrDefault(l,
        "Look sensitivity", "Sensibilidade da visão", "حساسية النظر", "Sensitivitas pandangan", "Чувствительность обзора", "Sensibilidad de la vista", "ความไวในการมอง", "Bakış hassasiyeti");

    /// <summary>
    /// OptionsMenu hides its controls button when it is enabled while no controls page or listener
    /// exists.
    /// </summary>
    public static string Controls(uint l) => Loc.PickOrDefault(l,
        "Controls", "Controles", "التحكم", "Kontrol", "Управление", "Controles", "การควบคุม", "Kontroller");

    public static string LowerTextures(uint l) => Loc.PickOrDefault(l,
        "Lower texture detail", "Reduzir detalhe das texturas", "تقليل دقة الخامات", "Kurangi detail tekstur", "Снизить детализацию текстур", "Reducir detalle de texturas", "ลดรายละเอียดพื้นผิว", "Doku ayrıntısını düşür");

    public static string Back(uint l) => Loc.PickOrDefault(l,
        "Back", "Voltar", "رجوع", "Kembali", "Назад", "Volver", "กลับ", "Geri");

    public static string Graphics(uint l) => Loc.PickOrDefault(l,
        "Graphics", "Gráficos", "الرسومات", "Grafis", "Графика", "Gráficos", "กราฟิก", "Grafik");

    public static string Game(uint l) => Loc.PickOrDefault(l,
        "Game", "Jogo", "اللعبة", "Permainan", "Игра", "Juego", "เกม", "Oyun");

    /// <summary>
    /// Equal words still need their own places: 0, 1 and 3 are all "Menu", and dropping one would
    /// shift every later language.
    /// </summary>
    public static string Menu(uint l) => Loc.PickOrDefault(l,
        "Menu", "Menu", "القائمة", "Menu", "Меню", "Menú", "เมนู", "Menü");

    /// <summary>Shown only to Brazilian players.</summary>
    public const string BrazilEdition = "Edição Brasil";
}
